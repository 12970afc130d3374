namespace Stonemark;

/// <summary>The least that a store can be: the pattern for a new one.</summary>
public static class EmptyStore
{
    private static readonly PerRun<ObservableProperty<int>> DummyInt = new(() => new(-1));

    public static ObservableProperty<int> GetDummyInt() => DummyInt.Value;
}
