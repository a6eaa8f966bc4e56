using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena.Survival;

/// <summary>
/// Map -1, the survival course under a grey sky: a long floor from the start to past x = 240 on which the generator
/// lays stairs up, flat pieces with boosters, stairs down and gaps, three rows of floating platforms above, a meteor
/// spawner and a block spawner, the flying enemies' pool and the run's screen furniture (score, end-of-run buttons).
/// </summary>
public sealed class SurvivalCourse : ArenaDefinition
{
    /// <summary>Height of the floor's walking surface (world y).</summary>
    public const float FloorTop = 0f;
    /// <summary>The floor runs from here to <see cref="FloorEnd"/>.</summary>
    public const float FloorStart = -40f, FloorEnd = 340f;
    /// <summary>Rise of one stair; a stair piece climbs four.</summary>
    public const float StepRise = 1.1f;
    public const int Steps = 4;
    /// <summary>Flying enemies in the pool.</summary>
    public const int Flyers = 8;
    /// <summary>The boosters' upward push.</summary>
    public const float BoosterForce = 520f;

    private static readonly SlabLook Concrete = new(new Color(0.5f, 0.5f, 0.53f, 1f), new Color(0.68f, 0.68f, 0.7f, 1f), new Color(0.25f, 0.25f, 0.28f, 1f));
    private static readonly SlabLook Steel = new(new Color(0.3f, 0.35f, 0.42f, 1f), new Color(0.52f, 0.6f, 0.7f, 1f), new Color(0.15f, 0.17f, 0.22f, 1f));
    private static readonly Color BoosterGlow = new(0.35f, 0.95f, 0.6f, 1f);

    /// <summary>The objects carrying the flying and the ground enemies' waves.</summary>
    public const string FlyerWaves = "Ennemis Volants", GroundWaves = "Ennemis Au Sol";

    public override int Map => ArenaTable.SurvivalMap;

    public override string Name => "SURVIVAL";

    protected override void Lay(Transform map)
    {
        LayBackdrop(map);
        ArenaGround.Platform(map, "Sol Survie", new Vector2((FloorStart + FloorEnd) / 2f, FloorTop), new Vector2(FloorEnd - FloorStart, 4f), Concrete);
        ArenaGround.Wall(map, "Mur Depart", new Vector2(FloorStart, FloorTop), new Vector2(2f, 60f), Concrete);
        ArenaGround.Wall(map, "Mur Fin", new Vector2(FloorEnd, FloorTop), new Vector2(2f, 60f), Concrete);

        var templates = Child(map, "Modeles", Vector2.Zero);
        var generator = map.GameObject.AddComponent<SurvivorMapGeneration>();
        generator.EscalierMonte = Stairs(templates.Transform, "EscalierMonte", up: true);
        generator.EscalierStable = Flat(templates.Transform);
        generator.EscalierDescend = Stairs(templates.Transform, "EscalierDescend", up: false);
        generator.Plateform = FloatingPlatform(templates.Transform);
        generator.Propulseur = Booster(templates.Transform);
        foreach (var template in templates.Transform.Children) template.GameObject.SetActive(false);

        var meteors = Child(map, "MeteoreApparition", new Vector2(120f, 0f));
        var drop = meteors.AddComponent<MeteoreApparition>();
        drop.bloc = FallingRock.Build(templates.Transform);
        drop.MinPosition = -120f;
        drop.MaxPosition = 120f;
        drop.fireTime = 6f;
        drop.pooledAmount = 3;

        var blocks = Child(map, "Createrrain", Vector2.Zero);
        var place = blocks.AddComponent<Createrrain>();
        place.bloc = FallingBlock(templates.Transform);
        place.MinPosition = 20f;
        place.MaxPosition = 230f;
        place.hauteurObjectmin = 12f;
        place.hauteurObjectmax = 40f;
        place.fireTime = 8f;
        place.pooledAmount = 3;

        var flyers = Child(map, FlyerWaves, Vector2.Zero);
        var waves = flyers.AddComponent<EnemyWaves>();
        waves.Enemies = new GameObject[Flyers];
        for (int i = 0; i < Flyers; i++) waves.Enemies[i] = FlyingEnemy.Build(flyers.Transform, i);
        // The ground enemies are the fight's own ragdolls; the run hands them to these waves when it starts.
        var walkers = Child(map, GroundWaves, Vector2.Zero).AddComponent<EnemyWaves>();
        walkers.HeightMin = 7f;
        walkers.HeightMax = 9f;
        walkers.StartCount = 0;
        walkers.UnitsPerEnemy = 50f;

        SurvivalScreen.Build(map);
        map.GameObject.AddComponent<SurvivalRun>();
    }

    private static void LayBackdrop(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        var far = new Color(0.62f, 0.62f, 0.66f, 1f);
        var near = new Color(0.48f, 0.48f, 0.52f, 1f);
        for (int i = 0; i < 9; i++) ArenaDecor.Hill(hills, -40f + i * 45f, 22f, 5f + (i * 7 % 5), far, 0);
        for (int i = 0; i < 12; i++) ArenaDecor.Hill(hills, -30f + i * 33f, 12f, 2f + (i * 3 % 4) * 0.6f, near, 1);
    }

    /// <summary>A stair piece 17.66 wide whose origin is 1.5 above the floor: four steps climbing (or coming down) left to right.</summary>
    private static GameObject Stairs(Transform templates, string name, bool up)
    {
        var piece = Child(templates, name, Vector2.Zero);
        float width = SurvivorMapGeneration.PieceWidth / Steps;
        for (int i = 0; i < Steps; i++)
        {
            int rise = up ? i + 1 : Steps - i;
            float top = FloorTop + rise * StepRise - 1.5f;
            float x = -SurvivorMapGeneration.PieceWidth / 2f + width * (i + 0.5f);
            ArenaGround.Platform(piece.Transform, "Marche", new Vector2(x, top), new Vector2(width + 0.02f, top + 1.5f + 0.5f), Concrete);
        }
        return piece;
    }

    /// <summary>A flat piece at the stairs' top height.</summary>
    private static GameObject Flat(Transform templates)
    {
        var piece = Child(templates, "EscalierStable", Vector2.Zero);
        float top = FloorTop + Steps * StepRise - 1.5f;
        var slab = ArenaGround.Platform(piece.Transform, "Palier", new Vector2(0, top), new Vector2(SurvivorMapGeneration.PieceWidth + 0.02f, top + 2f), Concrete);
        ArenaDecor.Masonry(slab.Transform, SurvivorMapGeneration.PieceWidth, 5, new Color(0.4f, 0.4f, 0.43f, 1f), 3);
        return piece;
    }

    private static GameObject FloatingPlatform(Transform templates)
    {
        var piece = Child(templates, "Plateform", Vector2.Zero);
        ArenaGround.Platform(piece.Transform, "Plateforme", Vector2.Zero, new Vector2(12f, 1.1f), Steel);
        return piece;
    }

    /// <summary>The booster, drawn a quarter turn back so that the generator's quarter turn stands it upright.</summary>
    private static GameObject Booster(Transform templates)
    {
        var holder = Child(templates, "Propulseur", Vector2.Zero);
        var pad = ArenaLooseProps.Booster(holder.Transform, Vector2.Zero, BoosterForce, BoosterGlow);
        pad.Transform.LocalPosition = Vector3.Zero;
        pad.Transform.LocalRotation = -SurvivorMapGeneration.BoosterTurn;
        return holder;
    }

    /// <summary>The block spawner's template: a crate that falls onto the course and stays a while as extra footing.</summary>
    private static GameObject FallingBlock(Transform templates)
    {
        var crate = Child(templates, "Bloc", Vector2.Zero);
        crate.Layer = ProjectLayers.Ground;
        crate.Tag = ArenaGround.GroundTag;
        crate.AddComponent<Rigidbody2D>().Mass = 4f;
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        var look = Sprite(crate, ShapeKind.RoundedRectangle, new Vector2(2f, 2f), new Color(0.62f, 0.46f, 0.28f, 1f), Sorting.Arena, 5);
        look.OutlineWidth = 0.1f;
        look.OutlineColor = new Color(0.3f, 0.2f, 0.1f, 1f);
        crate.AddComponent<Fighters.Combat.DestroyInTime>().timeToDesactive = 600;
        crate.SetActive(false);
        return crate;
    }
}
