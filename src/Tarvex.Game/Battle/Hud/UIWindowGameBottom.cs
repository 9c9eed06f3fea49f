using Tarvex.Engine.Ui;

namespace Tarvex;

// stub until E's work lands
public class UIWindowGameBottom : UIWindow
{
    public UIButton? Btn_Atk;
    public UIButton? Btn_Fire;
    public bool IsEnableFire => false;
}
