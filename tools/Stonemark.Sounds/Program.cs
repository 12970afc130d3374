/*
 * Renders every effect and then the battle theme, and writes each as a WAV file into the one
 * folder it is given.
 */
using Stonemark.Sounds;

if (args is not [var folder] || !Directory.Exists(folder))
{
    Console.Error.WriteLine("Usage: Stonemark.Sounds <existing folder to write the WAV files to, usually assets/audio>");
    return 1;
}

foreach (var (name, sound) in Effects.All().Append(("generic-battle-theme", BattleTheme.Render())))
{
    WavFile.Write(Path.Combine(folder, name + ".wav"), sound);
    Console.WriteLine($"{name,-24}{sound.Seconds,6:0.00} s");
}

return 0;
