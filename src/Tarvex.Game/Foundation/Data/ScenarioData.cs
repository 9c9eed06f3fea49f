namespace Tarvex;

/// <summary>One scenario: when it triggers and how it plays.</summary>
public sealed class ScenarioData
{
    public int Index;
    public eScenarioType ScenarioType;
    public eModeType ModeType;
    public int ScenarioValue;
    public bool SkipAble;
    public bool Pause;
    public bool Force;
    public eSupportType UnlockUnitType;
}

public sealed class ScenarioDataTable : DataParser<int, ScenarioData>
{
    public ScenarioDataTable() : base("Data/ScenarioData") { }

    protected override void Parse(string[] cells)
    {
        var d = new ScenarioData
        {
            Index = ToInt32(cells, 0),
            ScenarioType = ToEnum<eScenarioType>(cells, 1),
            ModeType = ToEnum<eModeType>(cells, 2),
            ScenarioValue = ToInt32(cells, 3),
            SkipAble = ToBool(cells, 4),
            Pause = ToBool(cells, 5),
            Force = ToBool(cells, 6),
            UnlockUnitType = ToEnum<eSupportType>(cells, 7),
        };
        Add(d.Index, d);
    }
}

/// <summary>One line of a scenario.</summary>
public sealed class ScenarioScriptData
{
    public int Index;
    public int ScenarioIndex;
    public int Order;
    public eScenarioScriptType ScenarioScriptType;
    public string CharStringIndex = "";
    public bool IsAlly;
    public string Text = "";
    public string BGImage = "";
    public string L_Image = "";
    public string R_Image = "";
    public bool L_Flip;
    public bool R_Flip;
    public int SelectIndex;
    public bool AutoClick;
    public int BeginScenarioEventGroup;
    public int FinishScenarioEventGroup;
}

public sealed class ScenarioScriptDataTable : DataParser<int, ScenarioScriptData>
{
    public ScenarioScriptDataTable() : base("Data/ScenarioScriptData") { }

    protected override void Parse(string[] cells)
    {
        var d = new ScenarioScriptData
        {
            Index = ToInt32(cells, 0),
            ScenarioIndex = ToInt32(cells, 1),
            Order = ToInt32(cells, 2),
            ScenarioScriptType = ToEnum<eScenarioScriptType>(cells, 3),
            CharStringIndex = ToString(cells, 4),
            IsAlly = ToBool(cells, 5),
            Text = ToString(cells, 6),
            BGImage = ToString(cells, 7),
            L_Image = ToString(cells, 8),
            R_Image = ToString(cells, 9),
            L_Flip = ToBool(cells, 10),
            R_Flip = ToBool(cells, 11),
            SelectIndex = ToInt32(cells, 12),
            AutoClick = ToBool(cells, 13),
            BeginScenarioEventGroup = ToInt32(cells, 14),
            FinishScenarioEventGroup = ToInt32(cells, 15),
        };
        Add(d.Index, d);
    }
}

/// <summary>One step of a scripted battle-event group.</summary>
public sealed class ScenarioEventData
{
    public int Index;
    public int Group;
    public int Order;
    public float NextDelay;
    public eScenarioEventType ScenarioEventType;
    public string CharStringIndex = "";
    public int OrderSelect;
    public bool IsAlly;
    public int Speed;
    public float TimeScale;
    public eScenarioMoveTargetType ScenarioMoveTargetType;
    public float MoveTargetRange;
    public int AtkLength;
}

public sealed class ScenarioEventDataTable : DataParser<int, ScenarioEventData>
{
    public ScenarioEventDataTable() : base("Data/ScenarioEventData") { }

    protected override bool Guarded => true;

    protected override void Parse(string[] cells)
    {
        var d = new ScenarioEventData
        {
            Index = ToInt32(cells, 0),
            Group = ToInt32(cells, 1),
            Order = ToInt32(cells, 2),
            NextDelay = ToFloat(cells, 3),
            ScenarioEventType = ToEnum<eScenarioEventType>(cells, 4),
            CharStringIndex = ToString(cells, 5),
            OrderSelect = ToInt32(cells, 6),
            IsAlly = ToBool(cells, 7),
            Speed = ToInt32(cells, 8),
            TimeScale = ToFloat(cells, 9),
            ScenarioMoveTargetType = ToEnum<eScenarioMoveTargetType>(cells, 10),
            MoveTargetRange = ToFloat(cells, 11),
            AtkLength = ToInt32(cells, 12),
        };
        Add(d.Index, d);
    }
}

/// <summary>Where a portrait image sits on the design screen.</summary>
public sealed class ScenarioImageData
{
    public string Image = "";
    public int X;
    public int Y;
}

public sealed class ScenarioImageDataTable : DataParser<string, ScenarioImageData>
{
    public ScenarioImageDataTable() : base("Data/ScenarioImageData") { }

    protected override bool Guarded => true;

    protected override void Parse(string[] cells)
    {
        var d = new ScenarioImageData
        {
            Image = ToString(cells, 0),
            X = ToInt32(cells, 1),
            Y = ToInt32(cells, 2),
        };
        Add(d.Image, d);
    }
}
