/// <summary>The place of the step that packs bundles; it does nothing in the game.</summary>
public sealed class AssetBundleBuilder;
