/*
 * Registers the game's DataAsset tables with an asset catalogue in a single call to AddTo. The
 * list is written out by hand, so a new table needs a line of its own here. The abstract
 * IconListRelationship is left out, and its three concrete subclasses are registered instead.
 */
namespace Stonemark;

/// <summary>Teaches an asset catalogue the game's tables, each under the name of its class.</summary>
public static class RelationshipTables
{
    public static void AddTo(AssetCatalogue catalogue)
    {
        catalogue.AddTable<AudioClipRelationships>();
        catalogue.AddTable<CreatureAudioClipRelationships>();
        catalogue.AddTable<AscensionBoardRelationship>();
        catalogue.AddTable<AscensionHeroRelationship>();
        catalogue.AddTable<CreatureTemplateRelationship>();
        catalogue.AddTable<VFXTemplateRelationships>();
        catalogue.AddTable<CreatureIconRelationship>();
        catalogue.AddTable<AscensionIconRelationship>();
        catalogue.AddTable<KingdomIconRelationship>();
        catalogue.AddTable<RewardIconRelationships>();
        catalogue.AddTable<ConsumableIconRelationships>();
        catalogue.AddTable<CurrencyIconRelationships>();
        catalogue.AddTable<PotionAmountRelationship>();
        catalogue.AddTable<PotionIconRelationship>();
        catalogue.AddTable<RewardIdRelationships>();
    }
}
