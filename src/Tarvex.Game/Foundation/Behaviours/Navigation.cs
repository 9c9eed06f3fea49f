using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>A list of units with icons for an indicator that nothing fills.</summary>
public sealed class Navigation : Singleton<Navigation>
{
    /// <summary>One unit and its icon.</summary>
    public sealed class NaviData
    {
        // the battle's character; any behaviour here, as nothing adds one yet
        public Behaviour? Unit;
        public UISprite? Icon;
    }

    private UISprite? mBG;

    [NonSerializedCopy] public List<NaviData> NaviDataList = new();

    public UISprite? BG
    {
        get
        {
            if (mBG == null) mBG = GetComponent<UISprite>();
            return mBG;
        }
    }

    public NaviData? GetData(Behaviour unit) => NaviDataList.FirstOrDefault(d => ReferenceEquals(d.Unit, unit));

    public bool ContainsUnit(Behaviour unit) => GetData(unit) is not null;

    public void AddUnit(Behaviour unit)
    {
        if (!ContainsUnit(unit)) NaviDataList.Add(new NaviData { Unit = unit });
    }

    public void DelUnit(Behaviour unit)
    {
        var d = GetData(unit);
        if (d is not null) NaviDataList.Remove(d);
    }
}
