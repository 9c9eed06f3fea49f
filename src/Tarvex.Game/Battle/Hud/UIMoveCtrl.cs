/*
 * Turns touches, the mouse and the horizontal axis into walking and jumping of the hero. Update
 * asks the touch side first and reads the keys only when no pointer is in the touch area. Each
 * side remembers its own last direction and gives an order when it changes; both then meet in
 * LeftPress, Move and StopMove. Move walks at once or, while the hero is jumping, leaves a
 * reservation that is carried out on landing. No input is read while the time scale is 0.
 */
using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The move pad: left and right over a touch area, the keyboard's horizontal axis as a second
/// input, and a quick second press to the left that jumps.
/// </summary>
public class UIMoveCtrl : Behaviour
{
    public const string TagLeft = "MoveBtnL";
    public const string TagRight = "MoveBtnR";
    /// <summary>A second left press within this time jumps.</summary>
    public const float DoubleLeftTime = 0.3f;

    public UIWidget? TouchArea;
    public UIButton? Btn_L;
    public UIButton? Btn_R;
    public eDirection PressDir = eDirection.NONE;
    public bool IsEnable;
    /// <summary>
    /// Far enough in the past that the first left press does not count as a second one.
    /// </summary>
    public float LastLeftTouchTime = -100f;
    public eDirection PressDirKey = eDirection.NONE;
    private Coroutine ReservationMoveCoroutine;

    /// <summary>Jumps the pad asked for (probe for tests).</summary>
    public int JumpCount { get; private set; }

    private static MainChar? Hero => ObjectManager.MainIfPresent;

    /// <summary>
    /// A direction still held on the pad when this turns false is released by the next running
    /// Update, because TryTouch then reports no pointer.
    /// </summary>
    public void EnableCtrl(bool enable)
    {
        IsEnable = enable;
        if (Btn_L != null) Btn_L.IsEnabled = enable;
        if (Btn_R != null) Btn_R.IsEnabled = enable;
    }

    protected override void Update()
    {
        if (Time.TimeScale == 0f) return;
        if (!UpdateTouch()) UpdateKey();
    }

    private bool UpdateTouch()
    {
        if (!TryTouch(out var screen))
        {
            if (PressDir != eDirection.NONE) StopMove();
            return false;
        }
        var old = PressDir;
        // A pointer in the area that hits no tagged button keeps the previous direction, so a
        // finger can slide across a gap. Walking up the parents lets a hit on a button's child
        // count as the button.
        if (UICamera.Raycast(screen, out var hit) && hit.GameObject is not null)
        {
            for (var t = hit.GameObject.Transform; t != null; t = t.Parent)
            {
                if (t.GameObject.CompareTag(TagLeft)) { PressDir = eDirection.LEFT; break; }
                if (t.GameObject.CompareTag(TagRight)) { PressDir = eDirection.RIGHT; break; }
            }
        }
        var now = PressDir;
        if (old == now) return true;
        // PressDir can only have become LEFT here, since the loop above sets nothing but LEFT or
        // RIGHT. Sliding over from the right button walks at once and skips LeftPress, so it does
        // not jump.
        if (old == eDirection.RIGHT)
        {
            Press(Btn_L, true);
            Press(Btn_R, false);
            Move(Hero, eDirection.LEFT);
        }
        else if (old == eDirection.LEFT)
        {
            Press(Btn_L, false);
            Press(Btn_R, true);
            Move(Hero, eDirection.RIGHT);
        }
        else if (now == eDirection.LEFT)
        {
            Press(Btn_L, true);
            LeftPress();
        }
        else
        {
            Press(Btn_R, true);
            Move(Hero, eDirection.RIGHT);
        }
        return true;
    }

    // a left press shortly after the last one jumps instead of walking
    private void LeftPress()
    {
        // After a pause, presses at 10.0, 10.2 and 10.6 s walk, jump (0.2 is below 0.3) and walk
        // (0.4 is not). The time is stored after a jump too, so a quick third press would jump
        // again.
        if (Time.GameTime - LastLeftTouchTime < DoubleLeftTime) Jump();
        else Move(Hero, eDirection.LEFT);
        LastLeftTouchTime = Time.GameTime;
    }

    private bool TryTouch(out Vector2 screen)
    {
        screen = default;
        if (!IsEnable || TouchArea == null) return false;
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            if (InArea(touch.Position)) { screen = touch.Position; return true; }
        }
        if (Input.GetMouseButton(0) && InArea(Input.MousePosition))
        {
            screen = Input.MousePosition;
            return true;
        }
        return false;
    }

    private bool InArea(Vector2 screen)
    {
        var area = TouchArea!;
        var cam = UICamera.FindCameraForLayer(area.GameObject.Layer);
        if (cam == null) return false;
        var world = cam.Camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        var local = area.Transform.InverseTransformPoint(world);
        // The local origin is the middle of the bottom edge: a 400 by 200 area accepts x from -200
        // to 200 and y from 0 to 200, edges included.
        return local.X >= -area.Width / 2f && local.X <= area.Width / 2f && local.Y >= 0f && local.Y <= area.Height;
    }

    private void UpdateKey()
    {
        if (!IsEnable)
        {
            if (PressDirKey != eDirection.NONE) StopMove();
            return;
        }
        float axis = Input.GetAxisRaw(InputState.Horizontal);
        if (axis < 0f)
        {
            HudSteps.Show(TouchArea, false);
            Press(Btn_L, true);
            // The axis stays negative while the key is held, so this return makes LeftPress run
            // once per press. Without it the next frame would count as a second press and jump.
            if (PressDirKey == eDirection.LEFT) return;
            Press(Btn_R, false);
            PressDirKey = eDirection.LEFT;
            LeftPress();
        }
        else if (axis > 0f)
        {
            HudSteps.Show(TouchArea, false);
            Press(Btn_R, true);
            if (PressDirKey == eDirection.RIGHT) return;
            Press(Btn_L, false);
            PressDirKey = eDirection.RIGHT;
            Move(Hero, eDirection.RIGHT);
        }
        else if (PressDirKey != eDirection.NONE)
        {
            HudSteps.Show(TouchArea, true);
            PressDirKey = eDirection.NONE;
            StopMove();
        }
    }

    private static void Press(UIButton? button, bool pressed)
    {
        if (TutorialFlags.Briefing || button == null) return;
        button.SetState(pressed ? UIButtonState.Pressed : UIButtonState.Normal, false);
    }

    private void Move(Char? c, eDirection dir)
    {
        if (TutorialFlags.Briefing || c == null) return;
        if (c.IsJump)
        {
            // Replaces an earlier reservation, so only the latest direction asked for in the air
            // is carried out.
            if (ReservationMoveCoroutine.IsRunning) StopCoroutine(ReservationMoveCoroutine);
            ReservationMoveCoroutine = StartCoroutine(_ReservationMove(c, dir));
            return;
        }
        Step(c, dir);
    }

    private static void Step(Char c, eDirection dir)
    {
        var om = ObjectManager.INSTANCE;
        if (om == null || !om.IsMoveAble(c, dir, 0f)) return;
        if (c.IsMoving && c.MoveDir == dir) return;
        c.Move(dir);
    }

    private IEnumerator _ReservationMove(Char c, eDirection dir)
    {
        while (c != null && c.IsJump) yield return null;
        if (c != null) Step(c, dir);
        ReservationMoveCoroutine = default;
    }

    private void Jump()
    {
        if (TutorialFlags.Briefing) return;
        var hero = Hero;
        if (hero == null) return;
        JumpCount++;
        hero.Jump();
    }

    public void StopMove()
    {
        // Without this, a direction let go in mid-air would still start a walk on landing.
        if (ReservationMoveCoroutine.IsRunning) StopCoroutine(ReservationMoveCoroutine);
        ReservationMoveCoroutine = default;
        PressDir = eDirection.NONE;
        var hero = Hero;
        if (hero != null && hero.IsMoving) hero.MoveStop();
        Press(Btn_L, false);
        Press(Btn_R, false);
    }
}
