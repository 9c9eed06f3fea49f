using System.Numerics;
using Tarvex.Engine;

using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Battle.Actors;

/// <summary>
/// A bare battle field on the headless host: the game registered, the shipped tables loaded, the run
/// state in the battle scene and a registry; characters are made through it as the spawner makes them.
/// </summary>
public sealed class CharField : IDisposable
{
    public const string SceneName = "CharField";

    public CharField(int seed = 7)
    {
        Host = new HeadlessHost(seed);
        GameSetup.Register(Host.Runtime);
        Host.Runtime.Scenes.Register(SceneName, () => { });
        Host.LoadScene(SceneName);
        DataManager.Create();
        PlayData.Create();
        PlayData.INSTANCE!.CurScene = eScene.Game;
        Registry = ObjectManager.Create()!;
    }

    public HeadlessHost Host { get; }

    public ObjectManager Registry { get; }

    public static CharInfo Row(string id) => CHARINFO.GetInfo(id) ?? throw new InvalidOperationException("no row " + id);

    /// <summary>A registered character set up from <paramref name="row"/> at <paramref name="x"/> on the ground line.</summary>
    public Char Make(CharInfo row, bool isAlly, float x, eCharGradeType grade = eCharGradeType.Normal, bool isBoss = false)
    {
        var c = Registry.CreateChar(row.CharType);
        c.MyTransform.Position = new Vector3(x, ObjectManager.GroundYPos, 0f);
        c.SetByData(row, grade, isAlly, false, isBoss, false, null);
        return c;
    }

    public Char Make(string id, bool isAlly, float x) => Make(Row(id), isAlly, x);

    /// <summary>A weapon that always hits.</summary>
    public static WeaponData SureHit(int damage) => new() { HitRate = 100, DMG = damage };

    public void Dispose() => Host.Dispose();
}
