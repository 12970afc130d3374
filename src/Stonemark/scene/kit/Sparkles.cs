namespace Stonemark.Scenes;

/// <summary>The sparks that fly from a reward: so many, in colours taken by turns, as far as a reach in canvas units.</summary>
public static class Sparkles
{
    /// <summary>Plays each time it is switched on.</summary>
    public static SceneObject Burst(string name, int count, Vector2 reach, params Color[] colours) =>
        Emitter(name, count, reach, colours, playsWhenEnabled: true);

    /// <summary>Plays when its <see cref="ParticleEmitter"/> is told to.</summary>
    public static SceneObject OnCue(string name, int count, Vector2 reach, params Color[] colours) =>
        Emitter(name, count, reach, colours, playsWhenEnabled: false);

    private static SceneObject Emitter(string name, int count, Vector2 reach, Color[] colours, bool playsWhenEnabled) =>
        Element(name).Floating().With(new ParticleEmitter
        {
            Sprite = Art("art/icons/sparkle"),
            Count = count,
            Reach = reach,
            MinSize = 34,
            MaxSize = 76,
            Colors = colours,
            PlaysWhenEnabled = playsWhenEnabled,
        });
}
