namespace Tarvex;

public partial class ObjectManager
{
    /// <summary>The dark Beo's tint.</summary>
    public static readonly Color DarkBeoColor = Color.FromBytes(72, 91, 122, 255);

    private static readonly Vector3 DarkBeoSmokePos = new(0f, 0.685f, 0f);

    /// <summary>
    /// Rebuilds the hero from another row on the same object (the backup swap): identity, place and
    /// registry entry stay; model, weapons and hit points come from the new row. In the Beo campaign
    /// the hero flips between its two forms instead.
    /// </summary>
    public void ChangeMainChar(string charStringIndex)
    {
        var hero = mMainChar;
        if (hero == null) return;
        bool beo = USER.Record.SelectedMode == eModeType.Beo;
        var row = CHARINFO.GetInfo(beo ? GlobalType.BeoModeMain : charStringIndex);
        if (row is null)
        {
            // without a row the hero would be left with no model at all: it stays as it is
            Debug.LogWarning($"Hero '{charStringIndex}' has no character row; the hero is not swapped.");
            return;
        }
        hero.DettachObject();
        CharInfoDialog.Remove(hero.MyDialog);
        hero.MyDialog = null;
        hero.SetByData(row, eCharGradeType.Normal, true, true, false, false, null);
        if (beo)
        {
            IsDarkBeo = !IsDarkBeo;
            hero.SetMatColor2(IsDarkBeo ? DarkBeoColor : Color.White);
            DarkBeoSmoke.SetActive(IsDarkBeo);
        }
        hero.OnInit();
        hero.SetSortingOrder(MainCharSortingOrder);
        hero.SetSoringLayer(eSortingLayerType.Object);
        hero.MyDialog = DialogManager.CreateFor(hero);
    }

    /// <summary>The smoke around the dark Beo, made under the hero on first use and hidden until dark.</summary>
    public GameObject DarkBeoSmoke
    {
        get
        {
            if (mDarkBeoSmoke != null) return mDarkBeoSmoke;
            var hero = mMainChar;
            Transform? parent = hero == null ? Transform : hero.MyTransform;
            var go = Prefab_SmokeEffect != null ? EngineObject.Instantiate(Prefab_SmokeEffect, parent) : new GameObject("DarkBeoSmoke");
            go.Transform.SetParent(parent, false);
            go.Transform.LocalRotation = Quaternion.Identity;
            go.Transform.LocalPosition = DarkBeoSmokePos;
            go.SetActive(false);
            mDarkBeoSmoke = go;
            return go;
        }
    }
}
