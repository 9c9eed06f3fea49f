namespace Tarvex.Engine.Animation;

/// <summary>Advances and poses every enabled clip player once a frame, after the resumed sequences and before LateUpdate.</summary>
public sealed class AnimationSystem
{
    private readonly List<Animation> _players = new();
    // Node slots of removed players; characters come and go all battle long.
    private readonly Stack<Animation.PoseSlot> _spareSlots = new();

    internal AnimationSystem(EngineRuntime rt) => _ = rt;

    /// <summary>Clip players taking part (enabled and active).</summary>
    public int PlayerCount => _players.Count;

    internal void Add(Animation a)
    {
        if (a._systemIndex >= 0) return;
        a._systemIndex = _players.Count;
        _players.Add(a);
    }

    internal void Remove(Animation a)
    {
        int i = a._systemIndex;
        if (i < 0) return;
        // players do not depend on each other, so the order may change
        int last = _players.Count - 1;
        var moved = _players[last];
        _players[i] = moved;
        moved._systemIndex = i;
        _players.RemoveAt(last);
        a._systemIndex = -1;
    }

    internal Animation.PoseSlot TakeSlot(string path)
    {
        if (_spareSlots.Count == 0) return new Animation.PoseSlot(path);
        var slot = _spareSlots.Pop();
        slot.Renew(path);
        return slot;
    }

    internal void GiveBackSlot(Animation.PoseSlot slot) => _spareSlots.Push(slot);

    internal void Update(float deltaTime)
    {
        for (int i = 0; i < _players.Count; i++)
        {
            try
            {
                _players[i].Tick(deltaTime);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
