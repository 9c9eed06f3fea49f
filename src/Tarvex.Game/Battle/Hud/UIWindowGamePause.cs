/*
 * Runs the pause window. Show fills in the title and the sound switch and keeps the caller's
 * callback, which Close calls back once. Continue goes through Close, while restart and return
 * save first and then hand over to GameMain. The sound switch changes the live volume and the
 * user's record together.
 */
using Tarvex.Engine.Audio;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The pause: names the stage and its boss; continue, replay, back to the lobby and a sound switch.</summary>
public class UIWindowGamePause : UIWindow
{
    public delegate void PauseCloseCallBackDelegate();

    public UILabel? Title;
    public UIToggle? SoundBtn;
    [NonSerializedCopy] public PauseCloseCallBackDelegate? PauseCloseCallback;

    public override void Init()
    {
        base.Init();
        HudSteps.Bind(this, BattleWindowNodes.Continue, OnContinue);
        HudSteps.Bind(this, BattleWindowNodes.Restart, OnRestart);
        HudSteps.Bind(this, BattleWindowNodes.Return, OnReturn);
        if (SoundBtn != null)
        {
            // Removing the handler first keeps a repeated Init from attaching it twice.
            SoundBtn.OnChange -= OnSound;
            SoundBtn.OnChange += OnSound;
        }
    }

    public static string BuildTitle(bool english)
    {
        string title = BattleTitle.Build();
        return english ? BattleTitle.ToEnglish(title) : title;
    }

    public virtual void Show(PauseCloseCallBackDelegate callback)
    {
        if (Title != null) Title.Text = BuildTitle(true);
        // Only a volume of exactly 1 shows as on; 0.5 would show as off.
        if (SoundBtn != null) SoundBtn.Set(USER.Record.GlobalVolume == 1f, false);
        PauseCloseCallback = callback;
        Show();
    }

    public override void Close()
    {
        var cb = PauseCloseCallback;
        // Cleared before the call so that a second Close, even one from inside the callback, does
        // not run it again.
        PauseCloseCallback = null;
        if (cb != null) cb();
        base.Close();
    }

    public void OnContinue() => Close();

    public void OnRestart()
    {
        SaveData();
        var main = GameMain.INSTANCE;
        if (main != null) main.Restart();
    }

    public void OnReturn()
    {
        AdsSet.ShowPaced();
        SaveData();
        var main = GameMain.INSTANCE;
        if (main != null) main.GoLobby();
    }

    public void OnSound()
    {
        float v = SoundBtn != null && SoundBtn.Value ? 1f : 0f;
        USER.Record.GlobalVolume = v;
        AudioListener.Volume = v;
    }

    public void SaveData()
    {
        if (USER.Record.SelectedMode == eModeType.Hunt)
        {
            var stage = StageManager.INSTANCE;
            // Keeps the higher score: a best of 500 stays when this run has 320.
            if (stage != null) USER.Record.HighHuntScore = Math.Max(USER.Record.HighHuntScore, stage.TotalRankValue);
        }
        USER.SAVE();
    }
}
