namespace Tarvex;

/// <summary>The map-authoring scene's component: builds the chosen map's background when it is made.</summary>
public sealed class MapToolManager : Behaviour
{
    public eMapType CurMap;
    public Color CurColor = Color.White;

    protected override void Awake() => Load(CurMap);

    public void Load(eMapType mapType)
    {
        var bg = BackGround.INSTANCE;
        if (bg != null) bg.StartCoroutine(bg.Load(mapType));
    }
}
