using System.Numerics;

namespace Tarvex.Game.Tests.Battle.Actors;

/// <summary>Units that stand where they are put, hard to kill and holding their fire, so a test watches only what it fires.</summary>
internal static class UnitsStanding
{
    // longer than any test runs: the shot never comes
    public const float HoldFire = 1000f;

    public static Char Standing(this CharField f, string id, bool isAlly, float x, float y = 0f)
    {
        var row = CharField.Row(id).Clone();
        row.Speed = 0;
        row.AI_HP = 1_000_000;
        row.AI_RateSec = HoldFire;
        var c = f.Make(row, isAlly, x);
        c.MyTransform.Position += new Vector3(0f, y, 0f);
        return c;
    }
}
