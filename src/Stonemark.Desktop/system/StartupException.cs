namespace Stonemark.Desktop;

/// <summary>A reason why the game cannot start, as one sentence for the player.</summary>
public sealed class StartupException(string sentence, Exception? cause = null) : Exception(sentence, cause);
