/*
 * Checks the static lookups over maps, background layers and messages against small pipe-separated
 * tables held as constants. xUnit builds a new instance for each test case, so each one loads its
 * own DataHost from these constants and Dispose releases it. The tests hold no table themselves:
 * the static classes answer from whatever the host has loaded. Expected values are tied to the
 * rows, so changing a row usually means changing an assertion.
 */
using System.Numerics;

namespace Tarvex.Game.Tests.Foundation.Data;

public sealed class MapTableTests : IDisposable
{
    /// <summary>
    /// Rows 1 to 3 leave the character column empty, "pan" has three lines and "tutorialboss" one.
    /// The random-line tests depend on those counts of three and one.
    /// </summary>
    private const string Messages = "Index|MsgType|CharStringIndex|Msg"
        + "\n1|Bomb||msg_bomb\n2|Reload||msg_reload\n3|Fury||msg_fury"
        + "\n4|MainChar|pan|msg_pan_01\n5|MainChar|pan|msg_pan_02\n6|MainChar|pan|msg_pan_03"
        + "\n7|Boss|tutorialboss|msg_tutorialboss_01";


    // The map and layer rows are fixtures of their own, so the shipped maps can change freely.
    private const string Maps = "MapType|Width\nVillage|2560\nBadlands01|3840\nSecretBase|3840";

    /// <summary>
    /// Row 3 is the one probed in detail, so its flip, fractional position and effect differ from
    /// its neighbours. Ruins02 has no row, which gives the empty-list case.
    /// </summary>
    private const string Layers =
        "Index|MapType|SC|Sprite|SortingLayer|SortingOrder|Size|Pos|Scale|IsTile|IsFlip|Color|Depth|LoopLength|BGEffectType|BGEffectPos\n" +
        "1|Village|BG_Village|sky|BG|0|(1280, 720, 0)|(0, 0, 0)|(1, 1, 1)|False|False|#FFFFFF|10|0|NONE|(0, 0, 0)\n" +
        "2|Village|BG_Village|hill_far|BG|1|(2560, 300, 0)|(0, -1, 0)|(1, 1, 1)|True|False|#D0D8E0|6|2560|NONE|(0, 0, 0)\n" +
        "3|Village|BG_Village|house|BG|2|(512, 384, 0)|(8, -1.2, 0)|(1, 1, 1)|False|True|#FFFFFF|2|0|CandleFire_01|(0.4, 0.9, 0)\n" +
        "4|Village|BG_Village|ground|BG_Ground|0|(2560, 160, 0)|(0, -3, 0)|(1, 1, 1)|True|False|#FFFFFF|0|2560|NONE|(0, 0, 0)\n" +
        "5|Badlands01|BG_Badlands|sky|BG|0|(1280, 720, 0)|(0, 0, 0)|(1, 1, 1)|False|False|#FFE8C0|10|0|NONE|(0, 0, 0)";

    /// <summary>
    /// TextData has no row for msg_tutorialboss_01, so asking for that line hands back the key
    /// itself as the text.
    /// </summary>
    private readonly DataHost _data = new(
        ("TextData", "Index|Kor|Eng\nmsg_reload|재장전!|Reload!\nmsg_pan_01|A|A\nmsg_pan_02|B|B\nmsg_pan_03|C|C"),
        ("MsgInfo", Messages),
        ("MapInfo", Maps),
        ("BGImageInfo", Layers));

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// One screen is 1280 wide: Badlands01 gives 3840 - 1280 = 2560 and Village 2560 - 1280 = 1280.
    /// A map without a row and a missing stage both answer 1280 as well, not zero or an exception.
    /// </summary>
    [Theory]
    [InlineData(eMapType.Badlands01, 2560f)]
    [InlineData(eMapType.Village, 1280f)]
    [InlineData(eMapType.Ruins02, 1280f)]
    [InlineData(null, 1280f)]
    public void Map_limit_is_the_width_less_one_screen(eMapType? map, float maxX)
    {
        PlayData.Create();
        PlayData.INSTANCE!.CurStageInfo = map is { } m ? new StageInfo { MapType = m } : null;
        Assert.Equal(maxX, MAPINFO.GetMapMaxX());
    }

    [Fact]
    public void Lookups_of_maps_layers_and_messages()
    {
        Assert.Equal(3840, MAPINFO.GetInfo(eMapType.SecretBase)!.Width);
        Assert.Null(MAPINFO.GetInfo(eMapType.Village02));

        var layers = BGIMAGEINFO.GetInfoList(eMapType.Village);
        Assert.Equal([1, 2, 3, 4], layers.Select(l => l.Index));
        Assert.Equal(eBGEffectType.CandleFire_01, layers[2].BGEffectType);
        Assert.True(layers[2].IsFlip);
        Assert.Equal(new Vector3(8, -1.2f, 0), layers[2].Pos);
        Assert.Empty(BGIMAGEINFO.GetInfoList(eMapType.Ruins02));
        // The integer key counts from zero, so key 0 returns the row whose Index is 1.
        Assert.Equal(1, BGIMAGEINFO.GetInfo(0)!.Index);

        Assert.Equal("재장전!", MSGINFO.GetMsg(eMsgType.Reload));
        // A type without a row yields an empty string, not null.
        Assert.Equal("", MSGINFO.GetMsg(eMsgType.EnemySupporter));
        Assert.Equal(eMsgType.Bomb, MSGINFO.GetInfo(0)!.MsgType);
        Assert.Null(MSGINFO.GetInfo(eMsgType.NONE));
        Assert.Equal(3, MSGINFO.GetCharInfos(eMsgType.MainChar, "pan").Count);
        // The character key is case-sensitive: "Pan" finds none of the three "pan" lines.
        Assert.Empty(MSGINFO.GetCharInfos(eMsgType.MainChar, "Pan"));
    }

    [Fact]
    public void Random_line_never_repeats_the_last_one()
    {
        // Starting at -1 excludes no line. Each call then overwrites the value with its pick,
        // which the next call must avoid.
        int ignore = -1;
        string last = "";
        var seen = new HashSet<string>();
        for (int i = 0; i < 60; i++)
        {
            string line = MSGINFO.GetRandomCharMsg(eMsgType.MainChar, "pan", ref ignore);
            Assert.NotEqual(last, line);
            // The stored value is a position in the character's own list, 0 to 2 here, and not the
            // row's Index of 4 to 6.
            Assert.Equal(STRING.GET(MSGINFO.GetCharInfos(eMsgType.MainChar, "pan")[ignore].Msg, "{0}"), line);
            seen.Add(line);
            last = line;
        }
        Assert.Equal(["A", "B", "C"], seen.Order());
    }

    [Fact]
    public void A_single_line_is_said_once()
    {
        // With one line, the first call stores 0; the second has nothing left once 0 is excluded,
        // so it returns an empty string and keeps 0. An unknown character also leaves the caller's
        // value alone, here 5.
        int ignore = -1;
        Assert.Equal("msg_tutorialboss_01", MSGINFO.GetRandomCharMsg(eMsgType.Boss, "tutorialboss", ref ignore));
        Assert.Equal(0, ignore);
        Assert.Equal("", MSGINFO.GetRandomCharMsg(eMsgType.Boss, "tutorialboss", ref ignore));
        Assert.Equal(0, ignore);
        int none = 5;
        Assert.Equal("", MSGINFO.GetRandomCharMsg(eMsgType.Boss, "nobody", ref none));
        Assert.Equal(5, none);
    }
}
