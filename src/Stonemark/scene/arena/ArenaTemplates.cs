/*
 * Teaches the asset catalogue to answer arena keys with templates, each of which builds a scene
 * object when it is run. Register adds one source that splits a key at its slashes and picks a
 * builder by the first word and the number of parts. A creature is a bare body with controllers
 * and a health bar, while its looks come from a separate figure template. The figure's drawing
 * settles attack, projectile and splash through its anchors and attributes, and a projectile is a
 * template nested in the figure's visual.
 */
using System.Globalization;

namespace Stonemark.Scenes;

/// <summary>Makes the templates of creatures, boards, portals and heroes from the keys that the tables give them.</summary>
public static class ArenaTemplates
{
    public const string OpponentPalette = "crimson";

    private const float ProjectileSpeed = 10;

    // The width also scales how fast a creature walks. The height takes in its root, where probes start, and its figure
    // anywhere across the lane, where splashes are centred.
    private static readonly Vector3 CreatureSize = new(0.8f, 8, 0.5f);

    /// <summary>
    /// The list patterns match on length too, so "creature/x" or "board/moor" falls through to
    /// null. For example, "board/moor/dusk" reads the art "art/boards/moor@moor/dusk", and
    /// "hero/moor/dusk" reads "art/heroes/moor@dusk". A portal key needs a third part, but its
    /// value is dropped.
    /// </summary>
    public static void Register() => AssetCatalogue.Current.AddSource(key => key.Split('/') switch
    {
        ["creature"] => new Template(Creature),
        ["figure", var figure, var light] => Figure($"art/figures/{figure}@{light}"),
        ["board", var land, var light] => new Template(() => Environment($"art/boards/{land}@{land}/{light}")),
        ["portal", var land, _] => new Template(() => Rig.Build($"art/portals/{land}")),
        ["hero", var land, var light] => new Template(() => Rig.Build($"art/heroes/{land}@{light}")),
        _ => null,
    });

    private static SceneObject Creature()
    {
        // Both controllers and the scene object below must get this same body, or the controllers
        // would drive one that the object does not carry.
        var body = new Body();
        // The layer needs the namespace in front, because the bare name Creature means the method
        // here.
        var collider = new BoxCollider { Size = CreatureSize, Layer = Stonemark.Creature.Layer };
        var healthBar = HealthBars.ForCreature();
        var creature = new Creature
        {
            creatureStateController = new CreatureStateController { rigidBody = body },
            creaturePathController = new CreaturePathController { rigidBody = body, collider = collider },
            sortingGroup = new SortingGroup { SortingLayer = SortingLayers.Minions },
            creatureUI = healthBar.Get<CreatureUI>(),
        };
        return new SceneObject("Creature")
            .With(creature, creature.creatureStateController, creature.creaturePathController, creature.sortingGroup)
            .With(body, collider)
            .WithChildren(healthBar);
    }

    // A figure's drawing says how it fights, so that a new figure needs no code.
    private static Template Figure(string key) => new(() =>
    {
        var figure = Rig.Build(key);
        var rig = figure.Get<Rig>();
        // Without an attack attribute the figure fights as Melee. A name that the enum lacks, or
        // one in the wrong case, throws while the template builds.
        var visual = new CreatureVisual
        {
            rig = rig,
            animator = figure.Get<Animator>(),
            uiTransform = rig.Anchor("health-bar"),
            projectileStartTransform = rig.Anchor("muzzle"),
            projectileEndTransform = rig.Anchor("target"),
            opponentPalette = OpponentPalette,
            attackType = Enum.Parse<CreatureAttackType>(rig.Attribute("attack") ?? nameof(CreatureAttackType.Melee)),
            projectileTemplate = rig.Attribute("projectile") is { } picture ? Projectile(picture) : null,
        };
        // The invariant culture reads "1.5" as one and a half even where the locale writes a
        // decimal comma. Without the attribute both splash fields keep their defaults.
        if (rig.Attribute("splash") is { } radius)
        {
            visual.splashTrait = true;
            visual.splashRadius = float.Parse(radius, CultureInfo.InvariantCulture);
        }

        return figure.With(visual);
    });

    private static Template<BaseProjectile> Projectile(string key) => new(() => new SceneObject("Projectile")
        .With(new SortingGroup { SortingLayer = SortingLayers.Minions }, out var order)
        .With(new SpriteRenderer { Sprite = AssetCatalogue.Current.Get<Sprite>(key) }, out var picture)
        .With(new BaseProjectile { spriteRenderer = picture, sortingGroup = order, speed = ProjectileSpeed }));

    private static SceneObject Environment(string key) => new SceneObject(key)
        .With(new SpriteRenderer { Sprite = AssetCatalogue.Current.Get<Sprite>(key), SortingLayer = SortingLayers.Board });
}
