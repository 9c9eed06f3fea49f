using System.Diagnostics;

// This file is the desktop's frame clock, the one place allowed to read real elapsed time.
#pragma warning disable RS0030

namespace Tarvex.Desktop;

/// <summary>
/// The desktop's one wall clock: it paces frames to the cap (or not at all) and keeps how long each
/// frame's own work took, without the wait, so the figures say what a frame costs.
/// </summary>
internal sealed class FrameClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly long _period; // ticks; 0 when uncapped
    private long _frameStart = -1;
    private long _deadline;
    private long _workTicks;
    private long _worstTicks;
    private long _firstTicks;
    private int _worstFrame;
    private int _frames;
    private int _slowFrames;
    private readonly long _budget = Stopwatch.Frequency / 30; // a frame that takes longer misses 30 fps
    private readonly List<(long Ticks, long Game, int Frame)> _slowest = new(SlowestKept + 1);
    private long _gameTicks, _gameTotal;
    private const int SlowestKept = 5;

    public FrameClock(int framesPerSecond) => _period = framesPerSecond > 0 ? Stopwatch.Frequency / framesPerSecond : 0;

    /// <summary>Seconds since the clock started.</summary>
    public double Seconds => _watch.Elapsed.TotalSeconds;

    /// <summary>Starts a frame; returns the seconds since the last one started (the cap's period for the first).</summary>
    public float BeginFrame()
    {
        long now = _watch.ElapsedTicks;
        long since = _frameStart < 0 ? Math.Max(_period, Stopwatch.Frequency / 30) : now - _frameStart;
        _frameStart = now;
        return (float)((double)since / Stopwatch.Frequency);
    }

    /// <summary>Marks the end of the game's own part of the frame (update and draw list); the rest is the window's drawing.</summary>
    public void EndGamePart() => _gameTicks = _watch.ElapsedTicks - _frameStart;

    /// <summary>Ends the frame's work; with a cap, waits until the next frame is due.</summary>
    public void EndFrame()
    {
        long now = _watch.ElapsedTicks;
        Record(now - _frameStart);
        if (_period == 0) return;
        // a late frame moves the schedule instead of rushing the next ones to catch up
        _deadline = Math.Max(_deadline + _period, now);
        WaitUntil(_deadline);
    }

    private void Record(long work)
    {
        _frames++;
        if (_frames == 1)
        {
            // the first frame bakes the font and the sprites: reported on its own
            _firstTicks = work;
            return;
        }
        _workTicks += work;
        _gameTotal += _gameTicks;
        if (work > _worstTicks)
        {
            _worstTicks = work;
            _worstFrame = _frames;
        }
        if (work > _budget) _slowFrames++;
        // the few slowest, to tell a one-off (loading) from a pattern
        if (_slowest.Count < SlowestKept || work > _slowest[^1].Ticks)
        {
            int at = _slowest.FindIndex(s => s.Ticks < work);
            _slowest.Insert(at < 0 ? _slowest.Count : at, (work, _gameTicks, _frames));
            if (_slowest.Count > SlowestKept) _slowest.RemoveAt(SlowestKept);
        }
    }

    private void WaitUntil(long deadline)
    {
        long left = deadline - _watch.ElapsedTicks;
        // sleep most of the way, then yield for the last millisecond or so (sleep overshoots)
        long sleepMs = left * 1000 / Stopwatch.Frequency - 2;
        if (sleepMs > 0) Thread.Sleep((int)sleepMs);
        while (_watch.ElapsedTicks < deadline) Thread.Yield();
    }

    /// <summary>Frames ended so far.</summary>
    public int Frames => _frames;

    /// <summary>Mean work time of the frames after the first, in milliseconds; null before the second frame.</summary>
    public double? MeanMs => _frames < 2 ? null : Math.Round(_workTicks * 1000.0 / Stopwatch.Frequency / (_frames - 1), 3);

    /// <summary>Worst work time of the frames after the first, in milliseconds; null before the second frame.</summary>
    public double? WorstMs => _frames < 2 ? null : Math.Round(_worstTicks * 1000.0 / Stopwatch.Frequency, 3);

    /// <summary>A line with the mean and worst frame time, for the log at exit.</summary>
    public string Summary()
    {
        if (_frames == 0) return "Frame time: no frames drawn";
        static string Ms(long ticks) => (ticks * 1000.0 / Stopwatch.Frequency).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        if (_frames == 1) return $"Frame time: 1 frame, {Ms(_firstTicks)} ms";
        int counted = _frames - 1;
        string slowest = string.Join(", ", _slowest.Select(s => $"{Ms(s.Ticks)} ms (frame {s.Frame}, game {Ms(s.Game)})"));
        return $"Frame time over {counted} frames (update and draw, without the wait): mean {Ms(_workTicks / counted)} ms " +
            $"(game {Ms(_gameTotal / counted)}, window {Ms((_workTicks - _gameTotal) / counted)}), " +
            $"worst {Ms(_worstTicks)} ms (frame {_worstFrame}); first frame {Ms(_firstTicks)} ms; " +
            $"{_slowFrames} over 33.3 ms; slowest {slowest}; " +
            $"collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} paused {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms";
    }
}
