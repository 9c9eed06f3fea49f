/*
 * Setting IsEnable switches the behaviours listed in the toggled components and shows or hides the
 * overlay. The components are looked up on the same object at first use and then kept. The setter
 * has no check for an unchanged value, so setting it again brings the lists in line with the
 * toggle's present state.
 */
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>Disables a toggle together with its toggled parts, showing an overlay instead.</summary>
public class UIToggleHelper : Behaviour
{
    private UIToggle? mToggle;
    private UIToggledComponents? mToggleComp;
    private UIBoxCollider? mCol;

    public UIWidget? DisableImage;

    [SerializeField] private bool mIsEnable = true;

    public UIToggle? Toggle
    {
        get
        {
            if (mToggle == null) mToggle = GetComponent<UIToggle>();
            return mToggle;
        }
    }

    public UIToggledComponents? ToggleComp
    {
        get
        {
            if (mToggleComp == null) mToggleComp = GetComponent<UIToggledComponents>();
            return mToggleComp;
        }
    }

    public UIBoxCollider? Col
    {
        get
        {
            if (mCol == null) mCol = GetComponent<UIBoxCollider>();
            return mCol;
        }
    }

    public bool IsEnable
    {
        get => mIsEnable;
        set
        {
            var toggle = Toggle;
            // A missing toggle counts as off.
            bool on = toggle != null && toggle.Value;
            var comp = ToggleComp;
            if (comp != null)
            {
                // Disabling turns both lists off; enabling turns on just the one that matches the
                // toggle, so with the toggle on, Activate runs and Deactivate stays off.
                foreach (var b in comp.Activate) if (b != null) b.Enabled = value && on;
                foreach (var b in comp.Deactivate) if (b != null) b.Enabled = value && !on;
            }
            Util.SetActive(DisableImage, !value);
            mIsEnable = value;
        }
    }
}
