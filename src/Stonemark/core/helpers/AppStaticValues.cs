/// <summary>Constants for diagnostics.</summary>
public static class AppStaticValues
{
    public static class RaycastLayers;

    public static class ObjectTags;

    /// <summary>Colours for the debug log.</summary>
    public static class Colors
    {
        /// <summary>
        /// These fields can read colours declared further down because those are computed
        /// properties. Turned into static fields below this point, they would still hold their
        /// default value when this line runs.
        /// </summary>
        public static readonly Color Created = Cyan;
        public static readonly Color Enabled = Turquoise;
        /// <summary>
        /// Disabled, ManagerDeInit and TargetHero share this red, so the text of a log line has to
        /// tell them apart.
        /// </summary>
        public static readonly Color Disabled = Red;
        public static readonly Color ManagerInit = Purple;
        public static readonly Color ManagerDeInit = Red;
        public static readonly Color TargetHero = Red;
        public static readonly Color TargetOpponent = Lime;

        public static Color Blue => Color.FromRgb(0x3399FF);

        public static Color Cyan => Color.FromRgb(0x00FFFF);

        public static Color Turquoise => Color.FromRgb(0x00FF7D);

        public static Color Green => Color.FromRgb(0x8CFF1A);

        public static Color Lime => Color.FromRgb(0xC8FF64);

        public static Color Yellow => Color.FromRgb(0xE6E600);

        public static Color Orange => Color.FromRgb(0xFF9933);

        public static Color Red => Color.FromRgb(0xE62E00);

        public static Color Purple => Color.FromRgb(0xCC33FF);
    }
}
