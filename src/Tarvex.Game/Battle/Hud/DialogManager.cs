using System.Collections;

namespace Tarvex;

/// <summary>
/// The battle's maker of overhead dialogs: a character's name and bars, a dropped item's label, the
/// speech balloons and the one warning before an enemy fighter comes. All hang under the window
/// root's dialog panel; without one (a scene with no windows) none is made.
/// </summary>
public sealed class DialogManager : Singleton<DialogManager>
{
    public const string TemplatePath = "Prefab/DialogManager";

    public string Prefab_CharInfoDialog = DialogPaths.CharInfo;
    public string Prefab_CharInfoAirDialog = DialogPaths.CharInfoAir;
    public string Prefab_ItemInfoDialog = DialogPaths.ItemInfo;
    public string Prefab_EnemySpawnInfoDialog = DialogPaths.EnemySpawnInfo;
    public string Prefab_BalloonMsgDialog = DialogPaths.BalloonMsg;

    [NonSerializedCopy] private EnemySpawnInfoDialog? mCurEnemySpawnInfoDialog;

    /// <summary>The manager of the scene, made bare when there is none.</summary>
    public static DialogManager? Create() => FindOrCreate(TemplatePath, nameof(DialogManager), true);

    /// <summary>A character's dialog through the scene's manager; none without one or for a fighter.</summary>
    public static CharInfoDialog? CreateFor(Char c)
    {
        var dm = Create();
        return dm == null ? null : dm.CreateCharInfoDialog(c);
    }

    /// <summary>The dialog panel every dialog hangs under; none outside a scene with windows.</summary>
    public static Transform? Panel
    {
        get
        {
            var manager = UIWindowManager.INSTANCE;
            if (manager == null) return null;
            var panel = manager.DialogPanel;
            return panel == null ? null : panel.Transform;
        }
    }

    private static GameObject? Load(string path)
    {
        var panel = Panel;
        if (panel == null) return null;
        var go = Util.LoadResource(path, panel, false);
        if (go == null) Debug.LogWarning($"Dialog template '{path}' not found.");
        return go;
    }

    public CharInfoDialog? CreateCharInfoDialog(Char c)
    {
        if (c == null) return null;
        if (c.CharData is not null && c.CharData.CharType == eCharType.FIGHTER) return null;
        var go = Load(c.UnitType == eUnitType.AIR ? Prefab_CharInfoAirDialog : Prefab_CharInfoDialog);
        if (go == null) return null;
        var dialog = CharInfoDialog.Attach(go);
        dialog.Init(c);
        return dialog;
    }

    public ItemInfoDialog? CreateItemInfoDialog(DropItem item)
    {
        var go = Load(Prefab_ItemInfoDialog);
        if (go == null) return null;
        var dialog = ItemInfoDialog.Attach(go);
        dialog.Init(item);
        return dialog;
    }

    /// <summary>The warning dialog, made and set up on first use; none without a dialog panel.</summary>
    public EnemySpawnInfoDialog? CurEnemySpawnInfoDialog
    {
        get
        {
            if (mCurEnemySpawnInfoDialog != null) return mCurEnemySpawnInfoDialog;
            var go = Load(Prefab_EnemySpawnInfoDialog);
            if (go == null) return null;
            mCurEnemySpawnInfoDialog = EnemySpawnInfoDialog.Attach(go);
            mCurEnemySpawnInfoDialog.Init();
            return mCurEnemySpawnInfoDialog;
        }
    }

    public void ShowEnemySpawnInfoDialog(float remainTime)
    {
        var dialog = CurEnemySpawnInfoDialog;
        if (dialog != null) dialog.Show(remainTime);
    }

    public BalloonMsgDialog? ShowBalloonMsgDialog(Char owner, string msg)
    {
        if (owner == null) return null;
        var go = Load(Prefab_BalloonMsgDialog);
        if (go == null) return null;
        var balloon = BalloonMsgDialog.Attach(go);
        balloon.Init(owner, msg);
        balloon.ShowHandle = StartCoroutine(balloon._Show());
        return balloon;
    }

    /// <summary>Stops a balloon's pop-in, which runs here so that it starts while the balloon is still hidden.</summary>
    internal void StopShow(Coroutine? handle)
    {
        if (handle is { } h) StopCoroutine(h);
    }

    protected override void OnDestroy()
    {
        if (mCurEnemySpawnInfoDialog != null) Destroy(mCurEnemySpawnInfoDialog.GameObject);
    }

}
