/*
 * Translates the sounds that code asks for by enum value into the text names of their clips.
 * GetAudioClipName looks the value up in a fixed dictionary and falls back to a placeholder name,
 * so callers get a string and not an exception.
 */
namespace Stonemark;

/// <summary>The sounds that the game asks for by name.</summary>
public enum EAudioClip
{
    None,
    GenericButtonClick,
    GenericWin,
    GenericLose,
    GenericCoinGained,
    GenericCoinDrop,
    GenericBattleTheme,
    GenericTabClick,
    GenericPortalDestroy,
    GenericPopupOpen,
    GenericPopupClose,
    GenericGemGained,
    GenericGemDrop,
    GenericPotionReward,
    GenericReward,
}

/// <summary>The clip names of the sounds.</summary>
public static class AudioClips
{
    /// <summary>
    /// Entries are tied to enum members by hand, so renaming or adding a member does not touch the
    /// clip names.
    /// </summary>
    public static readonly IReadOnlyDictionary<EAudioClip, string> AudioClipsMapping = new Dictionary<EAudioClip, string>
    {
        [EAudioClip.None] = "none",
        [EAudioClip.GenericButtonClick] = "generic-button-click",
        [EAudioClip.GenericWin] = "generic-win-sound",
        [EAudioClip.GenericLose] = "generic-lose-sound",
        [EAudioClip.GenericCoinGained] = "generic-coin-gained",
        [EAudioClip.GenericCoinDrop] = "generic-coin-drop",
        [EAudioClip.GenericBattleTheme] = "generic-battle-theme",
        [EAudioClip.GenericTabClick] = "generic-tab-click",
        [EAudioClip.GenericPopupOpen] = "generic-popup-open",
        [EAudioClip.GenericPopupClose] = "generic-popup-close",
        [EAudioClip.GenericGemGained] = "generic-gem-gained",
        [EAudioClip.GenericGemDrop] = "generic-gem-drop",
        [EAudioClip.GenericPotionReward] = "generic-potion-reward",
        [EAudioClip.GenericReward] = "generic-reward",
    };

    /// <summary>
    /// None has an entry of its own and gives "none"; a value without an entry gives "undefined".
    /// </summary>
    public static string GetAudioClipName(EAudioClip audioClip) => AudioClipsMapping.GetValueOrDefault(audioClip, "undefined");
}
