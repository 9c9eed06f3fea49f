using System.Collections;
using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>The battle map's background: its layers built from the background-image table, each scrolling at its own rate.</summary>
public sealed class BackGround : Singleton<BackGround>
{
    public const string MaterialColor = "_Color";

    public Transform? LeftBottom;
    public List<BackGroundData> DataList = [];
    public bool isUpdate;

    public void LoadNow(eMapType mapType)
    {
        Clear();
        foreach (var row in BGIMAGEINFO.GetInfoList(mapType)) DataList.Add(MakeLayer(row, true));
        isUpdate = true;
    }

    /// <summary>The same build as a step sequence, for the map tool.</summary>
    public IEnumerator Load(eMapType mapType)
    {
        isUpdate = false;
        Clear();
        foreach (var row in BGIMAGEINFO.GetInfoList(mapType)) DataList.Add(MakeLayer(row, false));
        isUpdate = true;
        yield break;
    }

    public void UpdateCamera(Vector3 pos)
    {
        if (!isUpdate) return;
        foreach (var d in DataList)
        {
            if (d == null) continue;
            var p = d.Transform.LocalPosition;
            d.Transform.LocalPosition = new Vector3(d.DefaultX + pos.X * d.Depth / 10f, p.Y, p.Z);
        }
    }

    public void SetMaterialColor(Color c)
    {
        var all = new HashSet<Renderer>(GameObject.GetComponentsInChildren<Renderer>(true));
        // the scene may hang the layers' anchor elsewhere
        if (LeftBottom != null) all.UnionWith(LeftBottom.GameObject.GetComponentsInChildren<Renderer>(true));
        foreach (var r in all)
        {
            var m = r.GetMaterial();
            m.SetColor(MaterialColor, c);
            m.Color = c;
            // the engine draws a material's colour as the renderer's tint
            r.Tint = c;
        }
    }

    private void Clear()
    {
        foreach (var d in DataList)
            if (d != null) Destroy(d.GameObject);
        DataList.Clear();
    }

    private BackGroundData MakeLayer(BGImageInfo row, bool scaleFirst)
    {
        var anchor = LeftBottom == null ? Transform : LeftBottom;
        var go = new GameObject(row.Sprite);
        go.Transform.SetParent(anchor, false);
        go.Transform.Position = anchor.Position;
        go.Transform.LocalPosition = row.Pos;
        if (scaleFirst) go.Transform.LocalScale = row.Scale;
        var data = go.AddComponent<BackGroundData>();
        data.Init(row);
        if (!scaleFirst) go.Transform.LocalScale = row.Scale;
        return data;
    }
}
