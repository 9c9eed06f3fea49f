using Tarvex.Engine.Ui;

namespace Tarvex;

// stub until E's work lands
public class UIWindowGameHud : UIWindow
{
    public GameObject? BossTag;
    public UICountLabel? LabelBay;
    public void UpdateBossHP() { }
    public void UpdateBay(long addBay, bool isEffect) { }
    public void UpdateHuntRate(int rate, bool effect) { }
    public void UpdateRankScoreValue(long v) { }
    public void OnPause() { }
}
