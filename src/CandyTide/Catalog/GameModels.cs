/*
 * Groups the authored models so that GameContent.CreateModels can hand them over as one set, each
 * parsed from its own data file. The properties are init-only, so the set's references are fixed
 * once built, while the models stay mutable. A property left unset holds a newly constructed
 * model, not null.
 */
using CandyTide.Core;
using CandyTide.Garden;
using CandyTide.Services;

namespace CandyTide.Catalog;

/// <summary>One fresh set of the authored data objects, as a game data object holds them.</summary>
public sealed class GameModels
{
    public GameAssetModel Assets { get; init; } = new();

    public UserModel User { get; init; } = new();

    public ElementModel Elements { get; init; } = new();

    public CatModel Cats { get; init; } = new();

    public MapModel Maps { get; init; } = new();

    public InventoryModel Inventory { get; init; } = new();

    public SkinModel Skins { get; init; } = new();

    public DeepModel Deeps { get; init; } = new();

    public ShipModel Ships { get; init; } = new();

    public TreeModel Trees { get; init; } = new();

    public QuestModel Quests { get; init; } = new();

    public PackEventModel Packs { get; init; } = new();

    public TutorialModel Tutorial { get; init; } = new();

    public ProductCatalog Products { get; init; } = new();
}
