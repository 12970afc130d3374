/*
 * Keeps two observable lists that GameplayBoostSystem fills and empties as boosters are offered,
 * started and stopped. The lists are changed in place, so observers learn of a change only through
 * the NotifyObservers call that follows it. The active flag on a booster is set here together with
 * its place in the active list, and the two must change together.
 */
namespace Stonemark;

/// <summary>Which boosters are offered and which are running. A running booster is always among the offered ones.</summary>
public static class GameplayBoostStore
{
    private static readonly PerRun<ObservableProperty<List<GameplayBoosterData>>> ActiveBoosters = new(() => new([]));
    private static readonly PerRun<ObservableProperty<List<GameplayBoosterData>>> AvailableBoosters = new(() => new([]));

    private static List<GameplayBoosterData> Active => GetActiveBoosters().Value;

    private static List<GameplayBoosterData> Available => GetAvailableBoosters().Value;

    public static ObservableProperty<List<GameplayBoosterData>> GetActiveBoosters() => ActiveBoosters.Value;

    public static ObservableProperty<List<GameplayBoosterData>> GetAvailableBoosters() => AvailableBoosters.Value;

    public static bool IsBoosterAvailable(GameplayBoosterData booster) => Available.Contains(booster);

    public static void AddActiveBooster(GameplayBoosterData booster)
    {
        // Renewing a running booster ends here, with no second entry and no notice to observers.
        if (Active.Contains(booster))
        {
            return;
        }

        booster.SetIsActive(true);
        Active.Add(booster);
        GetActiveBoosters().NotifyObservers();
        // A booster restored from the save, or a mana-speed one, can start without having been
        // offered.
        if (!IsBoosterAvailable(booster))
        {
            Available.Add(booster);
        }

        // Told even when the list is unchanged, because the booster's active flag has changed.
        GetAvailableBoosters().NotifyObservers();
    }

    public static void RemoveActiveBooster(GameplayBoosterData booster)
    {
        booster.SetIsActive(false);
        Active.Remove(booster);
        GetActiveBoosters().NotifyObservers();
        // A stopped booster stays on offer, and its observers need to hear that it no longer runs.
        if (IsBoosterAvailable(booster))
        {
            GetAvailableBoosters().NotifyObservers();
        }
    }

    public static void AddAvailableBooster(GameplayBoosterData booster)
    {
        if (!IsBoosterAvailable(booster))
        {
            Available.Add(booster);
            GetAvailableBoosters().NotifyObservers();
        }
    }

    public static void RemoveAvailableBooster(GameplayBoosterData booster)
    {
        Available.Remove(booster);
        GetAvailableBoosters().NotifyObservers();
    }

    /// <summary>Withdraws the offers of one battle. Running and mana-speed boosters outlast it.</summary>
    public static void ResetAvailableBoosters()
    {
        // An idle TimeSpeed offer goes, while a running one and an idle ManaSpeed one stay.
        Available.RemoveAll(static booster => !booster.IsActive && booster.Type != GameplayBoosterType.ManaSpeed);
        GetAvailableBoosters().NotifyObservers();
    }

    /// <summary>Empties both lists and tells nobody.</summary>
    public static void ResetToDefaults()
    {
        Active.Clear();
        Available.Clear();
    }
}
