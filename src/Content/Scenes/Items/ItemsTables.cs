/*
 * Sets three tables in a row along z and deals the item catalog out over them in order, filling
 * one table before starting the next. The layout is worked out from the number of items, so a
 * longer catalog packs the columns closer instead of adding tables.
 */
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Templates.Objects;

namespace Nightlatch.Content.Scenes.Items;

/// <summary>Three long tables along the storeroom's west side with every carryable item laid out on them.</summary>
public static class ItemsTables
{
    const float TableHeight = 0.78f;
    const float TableWidth = 2.8f;
    static readonly float[] TableZ = { -3.2f, -0.6f, 2.0f };

    public static void Build(Transform world)
    {
        var t = Kit.Group("ItemTables", world, Vector3.Zero).Transform;
        for (int i = 0; i < TableZ.Length; i++)
            Furniture.Table("ItemTable" + i, t, new Vector3(-3.6f, 0, TableZ[i]), 0f, TableWidth, 0.9f, TableHeight);

        var items = ItemCatalog.All.ToList();
        // Division rounded up, so the table index stays within TableZ: 20 items give 22 / 3 = 7
        // per table, laid out as 7, 7 and 6.
        int perTable = (items.Count + TableZ.Length - 1) / TableZ.Length;
        for (int n = 0; n < items.Count; n++)
        {
            int table = n / perTable, k = n % perTable;
            int row = k % 2;
            int col = k / 2;
            int cols = (perTable + 1) / 2;
            // Columns run from 0.25 inside one table end to 0.25 inside the other: with 7 per
            // table there are 4 columns, from x -4.75 to -2.45. Math.Max covers the single column
            // of one or two items per table, where 0 / 0 would give NaN.
            float x = -3.6f - TableWidth * 0.5f + 0.25f + col * (TableWidth - 0.5f) / Math.Max(1, cols - 1);
            float z = TableZ[table] + (row == 0 ? 0.22f : -0.22f);
            Place(ItemTemplates.Prefix + items[n].Name, new Vector3(x, TableHeight + 0.06f, z), world);
        }
        // A second firecracker, to throw two at once.
        Place(ItemTemplates.Prefix + "Firecracker", new Vector3(-1.9f, TableHeight + 0.06f, TableZ[2] - 0.7f), world);
    }

    static void Place(string path, Vector3 at, Transform world)
        => EngineObject.Instantiate(Resources.Load(path), at, Quaternion.Identity, world);
}
