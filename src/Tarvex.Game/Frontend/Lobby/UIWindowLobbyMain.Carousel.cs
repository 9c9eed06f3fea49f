using Tarvex.Engine.Ui;

namespace Tarvex;

public partial class UIWindowLobbyMain
{
    /// <summary>The snap rule counts momentum in units whose 2388-fold is the length of the glide.</summary>
    public const float MomentumGlide = 2388f;

    /// <summary>A card's resting x: card i lines up at −(cell × i) − 1.</summary>
    public static float CardTarget(float cellWidth, int index) => index >= 1 ? -(cellWidth * index) - 1f : 0f;

    /// <summary>
    /// Where a released drag should come to rest: null when it is left alone (at or past the left end, or
    /// predicted past the right end); otherwise the target x and the new momentum (snap units).
    /// </summary>
    public static (float Target, float Momentum)? SnapAfterDrag(float x, float momentum, float cellWidth, float scrollLength)
    {
        if (x >= 0f || cellWidth <= 0f) return null;
        float p = x + momentum * MomentumGlide;
        if (p <= -scrollLength) return null;
        float q = p / cellWidth;
        float a = MathF.Abs(q);
        int n = (int)a;
        float fraction = a - n;
        if (fraction > (momentum < 0f ? 0.01f : 0.99f)) n++;
        float target = CardTarget(cellWidth, n);
        return (target, (target - x) / MomentumGlide);
    }

    public void OnModeDragFinished()
    {
        ModeDragTargetPosX = 0f;
        var sv = ModeScrollView;
        if (sv == null) return;
        float glide = GlidePerSnapUnit(sv);
        var snap = SnapAfterDrag(sv.Transform.LocalPosition.X, sv.CurrentMomentum.X / glide, CellWidth, ModeScrollViewLength);
        if (snap is not { } s) return;
        sv.CurrentMomentum = new Vector3(s.Momentum * glide, 0f, 0f);
        ModeDragTargetPosX = s.Target;
    }

    // the carousel's per-second momentum m glides about m / Dampen, a snap unit 2388
    private static float GlidePerSnapUnit(UIScrollView sv) => MomentumGlide * MathF.Max(sv.Dampen, 0.001f);

    public void OnModeStoppedMoving()
    {
        if (ModeDragTargetPosX < 0f) SpringTo(ModeDragTargetPosX);
    }

    private void SpringTo(float x)
    {
        if (ModeScrollView == null) return;
        UISpringPanel.Begin(ModeScrollView.GameObject, new Vector3(x, 0f, 0f), SpringStrength);
    }

    public void OnModeNext()
    {
        if (ModeSelected_ScrolView == -1) ModeSelected_ScrolView = (int)USER.Record.SelectedMode;
        ModeSelected_ScrolView = (ModeSelected_ScrolView + 1) % ModeCount;
        var mode = (eModeType)ModeSelected_ScrolView;
        // a closed card's toggle is switched off and has never started: setting it would only mark it chosen
        if (USER.Record.OpenMode.TryGetValue(mode, out bool open) && open)
        {
            var toggle = ModeToggle(mode);
            if (toggle != null) toggle.Value = true;
        }
        IsClickedNext = true;
        int v = ModeSelected_ScrolView;
        float target = v >= 2 ? CardTarget(CellWidth, Math.Max(0, v - 1)) : 0f;
        ModeDragTargetPosX = target;
        SpringTo(target);
    }
}
