/*
 * Builds the table that gives each listed SpawnerType its spawner template and, for all but the
 * ordinary one, a picture. Two templates serve the whole table: a plain one, and a custom one that
 * also carries a badge made of a plate and an icon. Create makes both first and then fills in the
 * entries, most of them through Badged.
 */
namespace Game;

public static class SpawnerTemplates
{
    public static SpawnerPrefabData Create()
    {
        // Each template is made once and shared between entries, so a change to the custom one
        // shows in every badged type.
        var (plain, custom) = (Spawner<ItemSpawner>(), Custom());
        return new SpawnerPrefabData
        {
            datas =
            [
                new("Ordinary", SpawnerType.NORMALITEM, null, plain),
                new("Extra moves", SpawnerType.EXTRAMOVES, Ui.Art("Items/extra_moves"), plain),
                Badged(SpawnerType.BOMB, "Items/bomb"),
                Badged(SpawnerType.RAINBOW, "Items/rainbow"),
                Badged(SpawnerType.PAPERPLANE, "Items/plane"),
                Badged(SpawnerType.ROCKET, "Items/rocket"),
                Badged(SpawnerType.ALLBOOSTER, "UI/star"),
                Badged(SpawnerType.COOKIE, "Items/moving_blocker"),
                Badged(SpawnerType.DONUT, "Items/donut"),
                Badged(SpawnerType.WALNUT, "Items/hard_moving_blocker"),
            ],
        };

        SpawnerPrefabInfo Badged(SpawnerType type, string badge) => new(type.ToString(), type, Ui.Art(badge), custom);
    }

    /// <summary>
    /// The template is named after T, and its own root serves as the portal transform.
    /// </summary>
    private static T Spawner<T>()
        where T : ItemSpawner, new()
    {
        var root = Template.Create(typeof(T).Name);
        return root.AddComponent<T>(spawner => (spawner.itemLayerMask, spawner.portalTransform) = (BoardLayers.ItemsMask, root.Transform));
    }

    private static CustomItemSpawner Custom()
    {
        var spawner = Spawner<CustomItemSpawner>();
        // This must be set before AddToBadge runs, since the parts are added beneath it.
        spawner.visual = new SceneObject("Visual", spawner.Transform).Transform;
        // The icon has no sprite of its own here, because the one template serves many types; each
        // entry carries its picture instead. Its order is one above the plate's, so it draws on
        // top.
        AddToBadge("Icon", null, 0.56f, BoardOrder.Edge + 3);
        AddToBadge("Plate", Ui.Art("UI/button_round_blue"), 0.92f, BoardOrder.Edge + 2);
        return spawner;

        void AddToBadge(string name, Sprite? sprite, float scale, int order)
        {
            var part = spawner.visual.AddSprite(name, sprite, order).Transform;
            (part.LocalPosition, part.LocalScale) = (new Vector3(0, -0.15f, 0), new Vector3(scale));
        }
    }
}
