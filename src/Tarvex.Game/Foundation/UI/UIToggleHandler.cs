using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>Shows the name of the toggle that was switched on.</summary>
public class UIToggleHandler : Behaviour
{
    public UILabel? m_lblMessage;

    public void OnChangeToggle()
    {
        var t = UIToggle.Current;
        if (t == null || !t.Value || m_lblMessage == null) return;
        m_lblMessage.Text = t.GameObject.Name;
    }
}
