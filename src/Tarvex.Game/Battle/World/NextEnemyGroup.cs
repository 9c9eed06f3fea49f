namespace Tarvex;

/// <summary>
/// A scenario's reinforcements: once made, one enemy of each kind the stage fields marches in from the
/// right spawn point, a step apart, and the group's holder goes.
/// </summary>
public sealed class NextEnemyGroup : Behaviour
{
    /// <summary>How far apart the group's members enter, in world units.</summary>
    public const float Spacing = 1.2f;

    /// <summary>The group's template for the registry: an inactive holder that spawns when a copy wakes.</summary>
    public static GameObject Template(Transform parent)
    {
        var go = new GameObject("Next_Enemys");
        go.SetActive(false);
        go.Transform.SetParent(parent, false);
        go.AddComponent<NextEnemyGroup>();
        return go;
    }

    protected override void Start()
    {
        var spawner = SpawnSystem.INSTANCE;
        var pd = PlayData.INSTANCE;
        var stage = pd == null ? null : pd.CurStageInfo;
        if (spawner != null && stage is not null)
        {
            for (int i = 0; i < stage.EnemyIndexArray.Count; i++)
            {
                var c = spawner.DoSpawn(stage.EnemyIndexArray[i], eCharGradeType.Normal, false, false, null);
                if (c == null) continue;
                var p = c.MyTransform.Position;
                c.MyTransform.Position = new Vector3(p.X + i * Spacing, p.Y, p.Z);
            }
        }
        Destroy(GameObject);
    }
}
