using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// A plainer balloon over a character: the line as given, at most 200 px wide, placed in world
/// space at its owner's dialog point. Kept beside the speech balloon; no screen sets one up yet.
/// </summary>
public sealed class LoadingMsgDialog : Behaviour
{
    private const int MaxWidth = 200;
    private const float TailInset = 70f;
    private const float RiseY = 82f;

    public UILabel? LabelText;
    public GameObject? LArrow;
    public GameObject? RArrow;
    [NonSerializedCopy] public Char? Owner;
    public bool IsLeft;
    public Vector3 AddPos;

    /// <summary>The dialog's parts found on its object by their names.</summary>
    public static LoadingMsgDialog Attach(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var d = go.GetComponent<LoadingMsgDialog>();
        if (d == null) d = go.AddComponent<LoadingMsgDialog>();
        d.LabelText = DialogPaths.Find<UILabel>(d, DialogPaths.LabelText);
        d.LArrow = DialogPaths.FindObject(d, DialogPaths.LArrow);
        d.RArrow = DialogPaths.FindObject(d, DialogPaths.RArrow);
        return d;
    }

    public void Init(Char owner, string msg)
    {
        Owner = owner;
        var panel = DialogManager.Panel;
        if (panel != null) Transform.SetParent(panel, false);
        Transform.LocalScale = Vector3.One;
        var view = Util.GetCameraBounds(Util.ObjCam);
        IsLeft = owner != null && owner.MyTransform.Position.X < view.Center.X;
        if (LArrow != null) LArrow.SetActive(IsLeft);
        if (RArrow != null) RArrow.SetActive(!IsLeft);
        if (LabelText != null)
        {
            LabelText.Overflow = UILabelOverflow.ResizeFreely;
            LabelText.Text = msg ?? "";
            // a long line keeps the width and grows downwards
            if (LabelText.PrintedSize.X > MaxWidth)
            {
                LabelText.Overflow = UILabelOverflow.ResizeHeight;
                LabelText.Width = MaxWidth;
            }
        }
        var widget = GetComponent<UIWidget>();
        if (widget != null)
        {
            float x = Util.ConvertWorldPos(widget.Width * 0.5f - TailInset);
            AddPos = new Vector3(IsLeft ? x : -x, Util.ConvertWorldPos(RiseY), 0f);
        }
        UpdatePos();
    }

    /// <summary>At the owner's dialog point in world space, unmapped to the interface camera.</summary>
    public void UpdatePos()
    {
        if (Owner == null) return;
        Transform.Position = Owner.DialogPos + AddPos;
    }

    protected override void LateUpdate() => UpdatePos();
}
