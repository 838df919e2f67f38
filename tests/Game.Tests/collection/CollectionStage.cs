namespace Game.Tests;

/// <summary>The collection's stage with its rules, draw, catalogue pieces and collect flow, on a save that outlives restarts.</summary>
public static class CollectionStage
{
    public static GameHost Open(MemoryPrefsStorage storage, Action? before = null)
    {
        var host = new GameHost(options => options with { PrefsStorage = storage });
        host.OpenScene(() =>
        {
            // The screens' stage without the villa's own pieces, so that each piece here is the only one.
            PersistentServices.AddController();
            var screens = MenuStage.Build("collection", EState.SECONDMETAMENU, coversView: true);
            screens.Screen<BaseState>(EState.SECONDMETAMENU);
            CurrencyPopups.BuildKeys(screens);
            before?.Invoke();
            var rules = new SceneObject("rules");
            rules.AddComponent<MetaTwoDataController>();
            rules.AddComponent<GachaController>();
            rules.AddComponent<MetaTwoInputHandler>();
            new SceneObject("collect").AddComponent<CollectTreasuresUIController>();
            new SceneObject("chest").AddComponent<CatalogueChest>();
            new SceneObject("shuffle").AddComponent<CatalogueUIController>();
            for (var i = 0; i < 3; i++)
            {
                new SceneObject($"card {i}").AddComponent<CatalogueTreasure>(card => card.index = i);
            }
        });
        host.Step();
        return host;
    }

    public static MetaTwoDataController Rules => Scenes.Find<MetaTwoDataController>()!;

    public static CollectTreasuresUIController Flow => Scenes.Find<CollectTreasuresUIController>()!;

    public static CatalogueChest Chest => Scenes.Find<CatalogueChest>()!;
}
