using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>A small medal cell: the medal's picture (grey until gained) and its owner's rank name.</summary>
public class UIMedalItem : Behaviour
{
    public UISprite? MedalIcon;
    public UISprite? MedalTextBG;
    public UILabel? MedalText;
    public int Index;

    /// <summary>Shows the medal with key <paramref name="index"/> + 1.</summary>
    public void SetInfo(int index)
    {
        Index = index;
        var info = MEDALINFO.GetInfo(index);
        if (info is null) return;
        string id = info.CharStringIndex;
        bool gained = MEDALINFO.IsGetMedal(info.MedalType, id);
        if (MedalText != null) MedalText.Text = STRING.GET(STRING.Format(gained ? MedalLayoutItem.NameKeyGained : MedalLayoutItem.NameKey, id), "{0}");
        if (MedalIcon != null) MedalIcon.SpriteName = LobbyMedalNodes.MedalPrefix + id;
        Util.SetGrayScale(MedalIcon, gained ? 0f : 1f);
    }

    public void OnClick() { }
}
