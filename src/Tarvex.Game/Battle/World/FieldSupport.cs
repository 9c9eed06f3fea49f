using System.Collections;

namespace Tarvex;

/// <summary>
/// Sends the player's deployed ground and air support onto the field scene in turn, so allies fight
/// the spawner's enemies while nobody is hiring them by hand.
/// </summary>
public sealed class FieldSupport : Behaviour
{
    /// <summary>Game seconds between two allies.</summary>
    public const float Interval = 6f;

    // fighters pass and bomb rather than fight on the ground line: not sent from here
    private static readonly eSupportType[] Kinds = [eSupportType.INFANTRY, eSupportType.TRUCK, eSupportType.TANK, eSupportType.HELICOPTER];

    private int _next;
    [NonSerializedCopy] private Coroutine? _loop;

    /// <summary>Starts sending allies, the first at once.</summary>
    public void Begin()
    {
        if (_loop is { } running) StopCoroutine(running);
        _loop = StartCoroutine(_Send());
    }

    protected override void OnDisable() => _loop = null;

    private IEnumerator _Send()
    {
        while (true)
        {
            var row = NextRow();
            var spawner = SpawnSystem.INSTANCE;
            if (row is not null && spawner != null && !PlayData.IsGameEnd)
                spawner.DoSpawn(row.Index, eCharGradeType.Normal, true, false, null);
            yield return new WaitForSeconds(Interval);
        }
    }

    private CharInfo? NextRow()
    {
        var units = USER.Record.SelectedUnits;
        for (int tries = 0; tries < Kinds.Length; tries++)
        {
            var kind = Kinds[_next++ % Kinds.Length];
            string id = units.TryGetValue(kind, out var chosen) && !string.IsNullOrEmpty(chosen) ? chosen : GlobalType.DefaultUnits[(int)kind];
            var row = string.IsNullOrEmpty(id) ? null : CHARINFO.GetInfo(id);
            if (row is not null) return row;
        }
        return null;
    }
}
