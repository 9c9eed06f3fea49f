namespace Tarvex;

public partial class ObjectManager
{
    /// <summary>How far right of where it is made a scenario's next enemies stand: one reference width.</summary>
    public const float NextEnemysOffset = 25.6f;

    /// <summary>A scenario's set-piece group of enemies, beyond the right of the field.</summary>
    public void SpawnNextEnemys()
    {
        if (Prefab_Next_Enemys == null) return;
        var go = EngineObject.Instantiate(Prefab_Next_Enemys, Transform);
        go.Transform.Position += new Vector3(NextEnemysOffset, 0f, 0f);
        // templates are kept asleep; the copy wakes where it stands
        go.SetActive(true);
    }

    /// <summary>The tutorial's restart: the fallen hero stands up again just inside the left spawn point.</summary>
    public void TutorialRespawnMainChar()
    {
        if (!TutorialFlags.Enable) return;
        var hero = mMainChar;
        if (hero == null) return;
        hero.Destroyed = false;
        hero.HP = hero.MaxHP;
        // its death took its hit boxes and its colour
        foreach (var box in hero.GetComponents<BoxCollider>()) box.Enabled = true;
        hero.SetMatColor(Color.White);
        var left = LeftSpawnTrans == null ? Vector3.Zero : LeftSpawnTrans.Position;
        hero.MyTransform.Position = left + new Vector3(1f, 0f, 0f);
        hero.ResetState();
        hero.Battle();
    }
}
