/*
 * Lays out the grounds round the house: lawn, railing, hedged herb garden, graveyard, path with
 * porch, trees, pumpkins, lanterns and a looping wind sound. Build makes one group at zero offset
 * and hands it to a helper for each area, so positions in the helpers are garden coordinates
 * except inside turned groups such as fences, scarecrow and crypt. The helpers share no state
 * beyond the layout constants and the palette. Scatter that looks random comes from loop-index
 * arithmetic, so the garden is the same on each build.
 */
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering.Primitives;
using L = Nightlatch.Content.Scenes.Halloween.HalloweenLayout;
using P = Nightlatch.Content.Scenes.Halloween.HalloweenPalette;

namespace Nightlatch.Content.Scenes.Halloween;

/// <summary>
/// The garden round the haunted house: a blue-black lawn inside an iron railing, the walled herb garden
/// with its narrow gap, a graveyard of leaning stones with candles, dead trees, a flagstone path to the
/// boarded front door, lanterns, and pumpkins everywhere.
/// </summary>
public static class HalloweenGarden
{
    public static void Build(Transform world)
    {
        var garden = Kit.Group("Garden", world, Vector3.Zero).Transform;
        // The lawn runs 8 beyond the railing on each side, so its edge is not at the bars. The
        // last pair of corners is the house's footprint, x -9 to 9 and z 2.1 to 13.9, with 0.2 to
        // spare all round; it has to follow if rooms are moved.
        var ground = Slabs.Build("Land", garden, 0f, new Vector2(L.GardenMinX - 8, L.GardenMinZ - 8), new Vector2(L.GardenMaxX + 8, L.GardenMaxZ + 8), 0.3f, P.Lawn,
            (new Vector2(-9.2f, 1.9f), new Vector2(9.2f, 14.1f)));
        ground.Name = "LandGroup";

        Railing(garden);
        HerbGarden(garden);
        Graveyard(garden);
        Path(garden);

        P_Trees(garden);
        Pumpkins(garden);
        HalloweenProps.Lantern("LanternGate", garden, new Vector3(-6.4f, 0, -18.6f));
        HalloweenProps.Lantern("LanternPath", garden, new Vector3(-2.6f, 0, -6f));
        HalloweenProps.Lantern("LanternEast", garden, new Vector3(14f, 0, -2f));
        HalloweenProps.Lantern("LanternBack", garden, new Vector3(4f, 0, 20f));
        HalloweenProps.Lantern("LanternHerb", garden, new Vector3(-16.2f, 0, 17f), 2.2f, 9f);

        var wind = Kit.Group("Wind", garden, new Vector3(0, 3, -6));
        var audio = wind.AddComponent<Engine.Audio.AudioSource>();
        audio.Clip = SoundLibrary.Get(SoundNames.Wind);
        audio.Loop = true;
        audio.Volume = 0.35f;
    }

    /// <summary>The iron railing round the garden, spiked, with the chained gate in the south.</summary>
    static void Railing(Transform garden)
    {
        float x0 = L.GardenMinX, x1 = L.GardenMaxX, z0 = L.GardenMinZ, z1 = L.GardenMaxZ;
        // The four runs go round the corners in turn, each starting where the last one ended, so
        // the ring has no gap. The south run also passes unbroken through the gate.
        Fence("RailS", garden, new Vector3(x0, 0, z0), new Vector3(x1, 0, z0));
        Fence("RailE", garden, new Vector3(x1, 0, z0), new Vector3(x1, 0, z1));
        Fence("RailN", garden, new Vector3(x1, 0, z1), new Vector3(x0, 0, z1));
        Fence("RailW", garden, new Vector3(x0, 0, z1), new Vector3(x0, 0, z0));
        // The posts stand either side of x -4.6, the line of the path and the front door. They
        // only dress the fence; its collider is what closes the gateway, so the chain need not be
        // solid.
        Kit.Block("GatePostW", garden, new Vector3(-6f, 1.2f, z0), new Vector3(0.4f, 2.4f, 0.4f), P.Stone);
        Kit.Block("GatePostE", garden, new Vector3(-3.2f, 1.2f, z0), new Vector3(0.4f, 2.4f, 0.4f), P.Stone);
        Kit.Block("GateChain", garden, new Vector3(-4.6f, 1.1f, z0 - 0.08f), new Vector3(0.5f, 0.12f, 0.06f), P.Rust, solid: false);
    }

    /// <summary>Bars every 0.25 m between two rails: a solid line for walkers, see-through for the eye.</summary>
    static void Fence(string name, Transform parent, Vector3 from, Vector3 to)
    {
        // The two ends must differ, because the direction is found by dividing by the length.
        var d = to - from;
        float length = d.Length();
        var dir = d / length;
        // Turns the group so that its local x axis runs along the fence, which lets the rails and
        // bars below be placed by x alone. A run towards +X gives 90 - 90 = 0, and one towards +Z
        // gives 0 - 90 = -90.
        float yaw = MathF.Atan2(dir.X, dir.Z) * MathEx.Rad2Deg - 90f;
        var g = Kit.Group(name, parent, (from + to) * 0.5f, yaw);
        // One box for the whole run does the blocking; rails and bars are not solid, which saves a
        // collider for each bar.
        var box = g.AddComponent<BoxCollider>();
        box.Size = new Vector3(length, 2.2f, 0.12f);
        box.Center = new Vector3(0, 1.1f, 0);
        Kit.Block("RailTop", g.Transform, new Vector3(0, 1.9f, 0), new Vector3(length, 0.06f, 0.06f), P.Iron, solid: false);
        Kit.Block("RailLow", g.Transform, new Vector3(0, 0.25f, 0), new Vector3(length, 0.06f, 0.06f), P.Iron, solid: false);
        // Rounds down to whole intervals and then stretches them to fit, so both ends get a bar
        // and the spacing is never below 0.5. A run of 10.3 gives 20 intervals of 0.515 and 21
        // bars. The run must be at least 0.5 long, since the count is used as a divisor.
        int bars = (int)(length / 0.5f);
        for (int i = 0; i <= bars; i++)
            Kit.Block("Bar", g.Transform, new Vector3(-length * 0.5f + i * length / bars, 1.05f, 0), new Vector3(0.04f, 2.1f, 0.04f), P.Iron, solid: false);
    }

    /// <summary>The walled herb garden: hedges on two sides, a gap a person can squeeze through, a bench and candles.</summary>
    static void HerbGarden(Transform garden)
    {
        // The gap is stored as a centre and a width; these are its two edges, where the south
        // hedges stop.
        float gapL = L.HerbGapX - L.HerbGapWidth * 0.5f, gapR = L.HerbGapX + L.HerbGapWidth * 0.5f;
        Hedge("HedgeSouthW", garden, new Vector3(L.GardenMinX, 0, L.HerbSouth), new Vector3(gapL, 0, L.HerbSouth));
        Hedge("HedgeSouthE", garden, new Vector3(gapR, 0, L.HerbSouth), new Vector3(L.HerbEast + 0.4f, 0, L.HerbSouth));
        // Starts 0.4 south of the corner while the south hedge runs 0.4 past it, so the two
        // overlap and leave no slit. The west and north sides have no hedge, because the railing
        // closes them.
        Hedge("HedgeEast", garden, new Vector3(L.HerbEast, 0, L.HerbSouth - 0.4f), new Vector3(L.HerbEast, 0, L.GardenMaxZ));

        var herb = Kit.Group("HerbGarden", garden, Vector3.Zero).Transform;
        Kit.Block("Gravel", herb, new Vector3(-19.5f, 0.005f, 22f), new Vector3(7f, 0.01f, 10f), P.Earth, solid: false);
        Kit.Block("BenchSeat", herb, new Vector3(-22.6f, 0.45f, 24f), new Vector3(0.5f, 0.08f, 1.8f), P.DarkBoards);
        Kit.Block("BenchBack", herb, new Vector3(-22.85f, 0.8f, 24f), new Vector3(0.08f, 0.6f, 1.8f), P.DarkBoards);
        foreach (float z in new[] { 23.2f, 24.8f })
            Kit.Block("BenchLeg", herb, new Vector3(-22.6f, 0.22f, z), new Vector3(0.45f, 0.44f, 0.08f), P.Iron);
        for (int i = 0; i < 3; i++) Kit.Block("Bed" + i, herb, new Vector3(-17.5f, 0.1f, 19.5f + i * 2.6f), new Vector3(2.4f, 0.2f, 1.4f), P.Earth);
        // Rests on the bench: the seat's top is at 0.45 + 0.04 = 0.49. The second candle stands on
        // the ground.
        HalloweenProps.Candle("HerbCandle1", herb, new Vector3(-22.5f, 0.5f, 23.3f));
        HalloweenProps.Candle("HerbCandle2", herb, new Vector3(-20.5f, 0f, 17f), 0.3f, 1.4f, 5f);
        Scarecrow(herb, new Vector3(-17.5f, 0, 25.5f));
    }

    /// <summary>
    /// Builds a block 0.6 thick and 2.3 high between two points given in either order. The run must
    /// follow x or z, as a slanting one would fill the whole rectangle between its ends.
    /// </summary>
    static void Hedge(string name, Transform parent, Vector3 from, Vector3 to)
    {
        var lo = Vector3.Min(from, to) - new Vector3(0.3f, 0, 0.3f);
        var hi = Vector3.Max(from, to) + new Vector3(0.3f, 2.3f, 0.3f);
        // Takes back the 0.3 padding at the ends and leaves it across the run, so the hedge stops
        // exactly at its points and the herb gap keeps its full width. From x 0 to 5 at z 10 it
        // fills x 0 to 5 and z 9.7 to 10.3. The exact comparison works because callers pass the
        // same constant for both ends.
        if (from.Z == to.Z) { lo.X += 0.3f; hi.X -= 0.3f; }
        else { lo.Z += 0.3f; hi.Z -= 0.3f; }
        Kit.Span(name, parent, lo, hi, P.Hedge);
    }

    /// <summary>A scarecrow on a pole: sack head with a pumpkin for a hat, arms out.</summary>
    static void Scarecrow(Transform parent, Vector3 at)
    {
        var g = Kit.Group("Scarecrow", parent, at, 160f).Transform;
        Kit.Block("Pole", g, new Vector3(0, 1.1f, 0), new Vector3(0.08f, 2.2f, 0.08f), P.DarkBoards);
        // Arms and coat are not solid, so a walker is stopped by the pole and not by the wide
        // sleeves.
        Kit.Block("Arms", g, new Vector3(0, 1.55f, 0), new Vector3(1.5f, 0.07f, 0.07f), P.DarkBoards, solid: false);
        Kit.Block("Coat", g, new Vector3(0, 1.3f, 0), new Vector3(0.6f, 0.7f, 0.25f), P.Cloth, solid: false);
        Kit.Part("Head", g, PrimitiveMeshes.Sphere(0.18f, 8), P.Plaster, new Vector3(0, 1.9f, 0));
        Kit.Part("Hat", g, PrimitiveMeshes.Cone(0.22f, 0.35f, 8), P.Roof, new Vector3(0, 2.2f, 0));
    }

    /// <summary>
    /// Sets twelve graves in three rows on the east side, four more in the west, and the crypt.
    /// </summary>
    static void Graveyard(Transform garden)
    {
        var yard = Kit.Group("Graveyard", garden, Vector3.Zero).Transform;
        int n = 0;
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 4; col++)
            {
                // The middle row is shifted by 0.8, so the stones do not line up from front to
                // back.
                var at = new Vector3(8f + col * 3.2f + (row % 2) * 0.8f, 0, -16f + row * 4.2f);
                // The remainder spreads the angles between -10 and 9 without a random source:
                // graves 0 to 3 get -10, 7, 4 and 1. Each third grave, starting with the first,
                // has a candle.
                HalloweenProps.Grave("Grave" + n, yard, at, (n * 37 % 20) - 10f, candle: n % 3 == 0);
                n++;
            }
        for (int i = 0; i < 4; i++)
            HalloweenProps.Grave("GraveW" + i, yard, new Vector3(-20f + i * 3.4f, 0, -13f + (i % 2) * 1.2f), 8f - i * 5f, candle: i % 2 == 1);
        // A stone crypt at the back of the graveyard.
        var crypt = Kit.Group("Crypt", yard, new Vector3(19.5f, 0, -16.5f), -90f).Transform;
        Kit.Block("Walls", crypt, new Vector3(0, 1.4f, 0), new Vector3(3.2f, 2.8f, 2.6f), P.Stone);
        Kit.Block("Roof", crypt, new Vector3(0, 3.0f, 0), new Vector3(3.6f, 0.4f, 3.0f), P.Flags);
        // A thin plate that stands 0.03 proud of the front of the wall block, whose face is at
        // -1.3. The crypt is one solid block with no room inside.
        Kit.Block("Door", crypt, new Vector3(0, 1.0f, -1.31f), new Vector3(1.1f, 2.0f, 0.04f), P.Rust, solid: false);
        HalloweenProps.Candle("CryptCandleL", crypt, new Vector3(-0.9f, 0f, -1.6f), 0.35f, 1.6f, 5f);
        HalloweenProps.Candle("CryptCandleR", crypt, new Vector3(0.9f, 0f, -1.6f), 0.3f, 1.6f, 5f);
    }

    /// <summary>
    /// Lays eleven flagstones from z -19 to 0 and builds the porch in front of the hall's south
    /// door, all centred on x -4.6.
    /// </summary>
    static void Path(Transform garden)
    {
        for (int i = 0; i < 11; i++)
        {
            float z = -19f + i * 1.9f;
            var flag = Kit.Block("Flag" + i, garden, new Vector3(-4.6f + MathF.Sin(i * 1.7f) * 0.15f, 0.01f, z), new Vector3(1.3f, 0.02f, 1.1f), P.Flags, solid: false);
            // Gives each flag a small turn between -4 and 4 degrees: the first three get -4, 0 and
            // 4.
            flag.Transform.LocalRotation = MathEx.Euler(0, i * 13f % 9f - 4f, 0);
        }
        Kit.Block("Porch", garden, new Vector3(-4.6f, 0.06f, 1.1f), new Vector3(3.2f, 0.12f, 1.6f), P.DarkBoards);
        foreach (float x in new[] { -6.1f, -3.1f })
            Kit.Block("PorchPost", garden, new Vector3(x, 1.4f, 0.4f), new Vector3(0.16f, 2.8f, 0.16f), P.DarkBoards);
        Kit.Block("PorchRoof", garden, new Vector3(-4.6f, 2.85f, 1.0f), new Vector3(3.6f, 0.12f, 2.0f), P.Roof, solid: false);
        // Both porch candles stand at 0.12, the top of the deck, which is 0.12 thick and centred
        // at 0.06.
        HalloweenProps.Candle("PorchCandleL", garden, new Vector3(-5.8f, 0.12f, 1.3f), 0.28f);
        HalloweenProps.Candle("PorchCandleR", garden, new Vector3(-3.4f, 0.12f, 1.3f), 0.24f);
    }

    /// <summary>
    /// TreeHerb stands inside the hedged herb garden, on its gravel; the other four are spread over
    /// the open lawn.
    /// </summary>
    static void P_Trees(Transform garden)
    {
        HalloweenProps.Tree("TreeWest", garden, new Vector3(-15f, 0, -4f), 1.2f);
        HalloweenProps.Tree("TreeGrave", garden, new Vector3(4f, 0, -14f));
        HalloweenProps.Tree("TreeBack", garden, new Vector3(15f, 0, 20f), 1.1f);
        HalloweenProps.Tree("TreeHerb", garden, new Vector3(-21.5f, 0, 19f), 0.8f);
        HalloweenProps.Tree("TreeEast", garden, new Vector3(20f, 0, 6f), 0.9f);
    }

    /// <summary>Pumpkins along the path, on the porch and among the graves; the carved ones glow.</summary>
    static void Pumpkins(Transform garden)
    {
        var at = new (Vector3 At, float Size, bool Carved)[]
        {
            (new(-6.2f, 0, -12f), 0.5f, true), (new(-2.9f, 0, -9f), 0.4f, false), (new(-6.0f, 0, -4.5f), 0.55f, true),
            (new(-3.0f, 0, -1.2f), 0.45f, false), (new(-6.5f, 0.12f, 1.5f), 0.42f, true), (new(9f, 0, -10f), 0.5f, false),
            (new(12.4f, 0, -5.6f), 0.38f, true), (new(-12f, 0, 6f), 0.6f, false),
        };
        // Names run from Pumpkin1 to Pumpkin8, and the house goes on with Pumpkin9 and Pumpkin10,
        // so a pumpkin added here would repeat a name used indoors. The turn grows by 40 degrees
        // each time, starting from 180.
        for (int i = 0; i < at.Length; i++)
            HalloweenProps.Pumpkin("Pumpkin" + (i + 1), garden, at[i].At, at[i].Size, at[i].Carved, i * 40f + 180f);
    }
}
