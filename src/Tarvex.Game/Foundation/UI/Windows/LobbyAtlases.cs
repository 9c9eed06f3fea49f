namespace Tarvex;

/// <summary>The atlases the lobby's windows draw their pictures from.</summary>
public static class LobbyAtlases
{
    /// <summary>Character pictures (the character table's Image names), weapon pictures (WeaponImg), boss pictures ("ui_boss_" + id) and map pictures (the stage table's MapImg).</summary>
    public const string Pictures = "LobbyPictureAtlas";
}
