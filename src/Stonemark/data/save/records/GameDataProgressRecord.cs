/*
 * Holds the progress values common to the save versions and moves them to and from the model.
 * CopyTo and TakeFrom are a mirrored pair: a value missing from the first is lost on loading, and
 * one missing from the second is lost on saving. A version with more values overrides both and
 * calls the base first.
 */
namespace Stonemark;

/// <summary>The progress that every version of the save holds. Later versions add to it.</summary>
[StoredMembers("beatenAscensionId", "gamesPlayed", "loseStreak", "winStreak", "ftueCompleted", "ftueIndex")]
public abstract class GameDataProgressRecord
{
    public int BeatenAscensionId { get; set; } = GameDataProgressModel.None;
    public int GamesPlayed { get; set; }
    public int LoseStreak { get; set; }
    public int WinStreak { get; set; }
    public bool FTUECompleted { get; set; }
    public int FTUEIndex { get; set; }

    public void SetBeatenAscension(int id) => BeatenAscensionId = id;
    public void SetGamesPlayed(int count) => GamesPlayed = count;
    public void SetLoseStreak(int count) => LoseStreak = count;
    public void SetWinStreak(int count) => WinStreak = count;
    public void SetFTUECompleted(bool completed) => FTUECompleted = completed;
    public void SetFTUEIndex(int index) => FTUEIndex = index;

    /// <summary>
    /// Passes the values on as stored; ranges are left to SaveRepair.FitToContent, which needs the
    /// game's content to judge them.
    /// </summary>
    internal virtual void CopyTo(GameDataProgressModel.Builder builder)
    {
        builder.SetBeatenAscension(BeatenAscensionId);
        builder.SetGamesPlayed(GamesPlayed);
        builder.SetLoseStreak(LoseStreak);
        builder.SetWinStreak(WinStreak);
        builder.SetFtue(FTUECompleted);
        builder.SetFtueIndex(FTUEIndex);
    }

    internal virtual void TakeFrom(GameDataProgressModel model)
    {
        SetBeatenAscension(model.BeatenAscensionId);
        SetGamesPlayed(model.GamesPlayed);
        SetLoseStreak(model.LoseStreak);
        SetWinStreak(model.WinStreak);
        SetFTUECompleted(model.FTUECompleted);
        SetFTUEIndex(model.FTUEIndex);
    }
}
