using System.Numerics;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.Meshes;
using Pairloom.Puzzle;

namespace Pairloom.Scenes;

/// <summary>
/// The play area of the main scene: the camera looking straight down on a lit floor, the walls, the slot
/// base with its two slots, the drop target and the rail in front of them, the pouring chain above the
/// play area, the star gate at the near end and the match burst, with the level controller that uses them.
/// World units: +x to the right of the screen, +z up the screen, y the height above the floor (0).
/// </summary>
public static class BoardLayout
{
    /// <summary>The camera's height above the floor: with <see cref="CAMERA_FOV"/> a 9:16 window sees 11.4 × 20.2 units of floor.</summary>
    public const float CAMERA_HEIGHT = 17.5f;
    public const float CAMERA_FOV = 60f;

    /// <summary>
    /// Floor left free below the board for the banner advert's strip (about 6.7 % of a 9:16 window's height
    /// at desktop density), so the combo bar and the boosters never sit under it.
    /// </summary>
    public const float BANNER_ROOM = 1.4f;

    /// <summary>How far up the screen the camera looks: the floor seen runs from z = -9.3 at the bottom to 10.9 at the top.</summary>
    public const float CAMERA_Z = 2.2f - BANNER_ROOM;

    /// <summary>The chain's layer: it touches nothing, so the objects it shoots start inside it freely.</summary>
    public const int PILE_LAYER = 10;

    /// <summary>Taller than any shot from the pouring chain can reach, so nothing comes to rest on a wall.</summary>
    public const float WALL_HEIGHT = 20f;
    public const float SIDE_WALL_THICKNESS = 4f;
    public const float TOP_WALL_THICKNESS = 4f;
    public const float BOTTOM_WALL_THICKNESS = 1f;

    /// <summary>The rail between the pile and the slots: across the floor at this z.</summary>
    public const float RAIL_Z = -3.2f;
    public const float RAIL_RADIUS = 0.8f;

    // The slot tray round the slots, in the slot base's frame; each cup is as wide as the slots are apart.
    public const float TRAY_WIDTH = 4.4f;
    public const float TRAY_DEPTH = 2f;
    public const float TRAY_Z = 0.16f;
    public const float TRAY_FLOOR = 0.2f;
    public const float TRAY_RIM = 0.18f;
    public const float TRAY_RIM_HEIGHT = 0.34f;
    public const float SLOT_RADIUS = 0.58f;

    /// <summary>
    /// The cups are drawn this far nearer the player than the slot points: an object rests 0.7 above its cup,
    /// and from the camera that lifts it this far down the screen, so it is seen in the middle of its cup.
    /// </summary>
    public const float CUP_PARALLAX = 0.29f;

    /// <summary>The drop target: the tray between the rail and the near wall, up to this height.</summary>
    public const float TARGET_HEIGHT = 2.4f;

    /// <summary>
    /// A long chain: its nozzle hangs two units above the floor, so a shot lands close to where the nozzle is
    /// and the pile covers the floor the nozzle sweeps (pushed about, and lagging behind the moving end),
    /// rather than heaping where the shots' own flight towards the near side carries them.
    /// </summary>
    public const int CHAIN_LINKS = 8;

    /// <summary>The floor holds the poured objects where they land rather than letting them slide into the tray.</summary>
    public const float FLOOR_FRICTION = 2f;

    /// <summary>How far each chain joint bends either way, in degrees: stiff, so the chain swings as a whole and the nozzle never turns up.</summary>
    public const float CHAIN_BEND = 8f;

    // The pushes while it pours move the nozzle a few units about; the air damps the swing.
    public const float CHAIN_DRAG = 4f;
    public const float CHAIN_ANGULAR_DRAG = 6f;
    public const float LINK_MASS = 1.5f;
    public const float HEAD_MASS = 2f;

    /// <summary>Where the chain's fixed end rests between pours: above the top of the screen.</summary>
    public static readonly Vector3 ChainRestPosition = new(0f, 11f, 15f - BANNER_ROOM);

    private static readonly Color Floor = Color.FromHex("#FFF3E0");
    private static readonly Color TrayFloor = Palette.PanelInset;
    private static readonly Color Tray = Palette.Blue;
    private static readonly Color TrayRim = Palette.BlueLight;
    private static readonly Color Slot = Palette.BlueShade;
    private static readonly Color SlotRim = Color.White;
    private static readonly Color Rim = Palette.BlueLight;
    private static readonly Color Rail = Rim;
    private static readonly Color LinkA = Palette.Orange;
    private static readonly Color LinkB = Palette.Gold;
    private static readonly Color Nozzle = Palette.Purple;
    private static readonly Color DoorColor = Color.FromHex("#DCD4EE");

    /// <summary>Builds the board and its level controller; the caller connects the screens.</summary>
    public static GameManager Build()
    {
        IgnoreChainContacts();
        var game = new GameObject("GameManager").AddComponent<GameManager>();
        game.CameraMain = BuildCamera();
        BuildLights();
        BuildFloor();
        BuildWalls(game);
        var walls = new GameObject("PlayAreaWalls").AddComponent<PlayAreaWalls>();
        walls.Game = game;
        walls.TopBandHeight = GameScreenLayout.TOP_BAND_HEIGHT;
        walls.RimColor = Rim;
        BuildSlots(game);
        BuildChain(game);
        game.StarGate = BuildStarGate();
        game.ParticleSystem = BuildMatchBurst(game.Cylinder);
        game.HintWorld = Marker("HintWorld", new Vector3(-4.2f, 0f, -5.6f));
        game.FreezeWorld = Marker("FreezeWorld", new Vector3(4.2f, 0f, -5.6f));
        game.ComboWorld = Marker("ComboWorld", new Vector3(0f, 0f, -6.6f));
        game.StarStartPosWorld = Marker("StarStartPosWorld", new Vector3(0f, 0.9f, -4.58f));

        var tutorial = new GameObject("TutorialManager").AddComponent<TutorialManager>();
        tutorial.TutorialObjects = TutorialKinds("rubber_duck", "strawberry", "gift_box", "basketball");
        return game;
    }

    private static void IgnoreChainContacts()
    {
        for (int layer = 0; layer < 32; layer++) Physics.IgnoreLayerCollision(PILE_LAYER, layer);
    }

    private static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = CAMERA_FOV;
        camera.BackgroundColor = Palette.SkyTop;
        go.Transform.Position = new Vector3(0f, CAMERA_HEIGHT, CAMERA_Z);
        go.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        return camera;
    }

    private static void BuildLights()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Forward = new Vector3(0.35f, -1f, 0.45f);
        sun.Intensity = 1.05f;
    }

    private static void BuildFloor()
    {
        var size = new Vector3(24f, 0.4f, 32f);
        var floor = Solid("Floor", size, new Vector3(0f, -0.2f, 2f), Floor, 0f);
        floor.GetComponent<MeshRenderer>()!.CastShadow = false;
        floor.GetComponent<BoxCollider>()!.Friction = FLOOR_FRICTION;
    }

    /// <summary>Tall walls round the play area (the level controller places them, <see cref="PlayAreaWalls"/> fits them to the view).</summary>
    private static void BuildWalls(GameManager game)
    {
        var side = new Vector3(SIDE_WALL_THICKNESS, WALL_HEIGHT, 40f);
        game.LeftBoundary = Wall("LeftBoundary", side);
        game.RightBoundary = Wall("RightBoundary", side);
        game.TopBoundary = Wall("TopBoundary", new Vector3(30f, WALL_HEIGHT, TOP_WALL_THICKNESS));
        game.BotBoundary = Wall("BotBoundary", new Vector3(30f, WALL_HEIGHT, BOTTOM_WALL_THICKNESS));
    }

    private static Transform Wall(string name, Vector3 size)
    {
        var go = new GameObject(name) { Tag = DragableObject.WALL_TAG };
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        return go.Transform;
    }

    /// <summary>
    /// The slot base: a low tray with two round slots 1.2 apart, the drop target over the tray, and the rail
    /// in front that keeps the pile back (a held object passes through it).
    /// </summary>
    private static void BuildSlots(GameManager game)
    {
        // The strip of floor from the rail to the near edge, a shade apart from the play area.
        var strip = Visual("TrayFloor", BoxMesh.Create(new Vector3(24f, 0.04f, 6f)), TrayFloor, null);
        strip.Transform.Position = new Vector3(0f, 0f, RAIL_Z - 3f);

        var root = new GameObject("Cylinder");
        root.Transform.Position = new Vector3(0f, 0f, -5.18f);
        game.Cylinder = root.Transform;

        // A tray with a raised rim, and two round cups in it side by side, each as wide as a resting object.
        var trayBody = Solid("Tray", new Vector3(TRAY_WIDTH, TRAY_FLOOR, TRAY_DEPTH), Vector3.Zero, Tray, 0.1f, root.Transform);
        trayBody.Transform.LocalPosition = new Vector3(0f, TRAY_FLOOR / 2f, TRAY_Z);
        float rimY = TRAY_RIM_HEIGHT / 2f;
        var across = BoxMesh.Create(new Vector3(TRAY_WIDTH + TRAY_RIM, TRAY_RIM_HEIGHT, TRAY_RIM), 0.09f);
        var along = BoxMesh.Create(new Vector3(TRAY_RIM, TRAY_RIM_HEIGHT, TRAY_DEPTH + TRAY_RIM), 0.09f);
        Visual("RimNear", across, TrayRim, root.Transform).Transform.LocalPosition = new Vector3(0f, rimY, TRAY_Z - TRAY_DEPTH / 2f);
        Visual("RimFar", across, TrayRim, root.Transform).Transform.LocalPosition = new Vector3(0f, rimY, TRAY_Z + TRAY_DEPTH / 2f);
        Visual("RimLeft", along, TrayRim, root.Transform).Transform.LocalPosition = new Vector3(-TRAY_WIDTH / 2f, rimY, TRAY_Z);
        Visual("RimRight", along, TrayRim, root.Transform).Transform.LocalPosition = new Vector3(TRAY_WIDTH / 2f, rimY, TRAY_Z);

        var cupMesh = CylinderMesh.Create(SLOT_RADIUS, 0.03f, 48);
        var cupRimMesh = TorusMesh.Create(SLOT_RADIUS, 0.07f, 48, 10);
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            var slot = Visual($"Slot{(x < 0 ? 1 : 2)}", cupMesh, Slot, root.Transform);
            slot.Transform.LocalPosition = new Vector3(x, TRAY_FLOOR, 0.6f - CUP_PARALLAX);
            Visual("Rim", cupRimMesh, SlotRim, slot.Transform).Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        }

        var target = new GameObject("DropTarget", root.Transform) { Tag = DragableObject.TARGET_TAG };
        // From the rail's back to the near wall's face, across the whole width, below the carrying height.
        float back = RAIL_Z - RAIL_RADIUS, near = -7f + BOTTOM_WALL_THICKNESS / 2f;
        target.Transform.LocalPosition = new Vector3(0f, TARGET_HEIGHT / 2f, (back + near) / 2f + 5.18f);
        var trigger = target.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(30f, TARGET_HEIGHT, back - near);
        trigger.IsTrigger = true;

        var rail = new GameObject("Rail");
        rail.Transform.Position = new Vector3(0f, RAIL_RADIUS, RAIL_Z);
        var capsule = rail.AddComponent<CapsuleCollider>();
        capsule.Direction = CapsuleDirection.X;
        capsule.Radius = RAIL_RADIUS;
        capsule.Height = 30f;
        game.CapsuleCollider = capsule;
        var railLook = Visual("RailMesh", CapsuleMesh.Create(RAIL_RADIUS, 14f, 24, 8), Rail, rail.Transform);
        railLook.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

    }

    /// <summary>
    /// The pouring chain: a fixed end moved by code, links hanging one unit apart on ball joints, and the
    /// nozzle at the free end that shoots the objects. It touches nothing.
    /// </summary>
    private static void BuildChain(GameManager game)
    {
        var parent = new GameObject("PileParent");
        game.PileParent = parent;
        var segments = new Rigidbody[CHAIN_LINKS + 2];

        var hub = Segment(parent, 0, 1f);
        hub.IsKinematic = true;
        Visual("Hub", TorusMesh.Create(0.32f, 0.12f, 28, 12), Nozzle, hub.Transform);
        segments[0] = hub;

        var linkMesh = CapsuleMesh.Create(0.13f, 1.05f, 14, 6);
        for (int i = 1; i <= CHAIN_LINKS; i++)
        {
            var link = Segment(parent, i, LINK_MASS);
            Visual("Link", linkMesh, i % 2 == 1 ? LinkA : LinkB, link.Transform);
            segments[i] = link;
        }

        var head = Segment(parent, CHAIN_LINKS + 1, HEAD_MASS);
        var nozzle = Visual("Nozzle", ConeMesh.Create(0.62f, 0.85f, 32, 0.22f), Nozzle, head.Transform);
        nozzle.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        nozzle.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        Visual("Mouth", TorusMesh.Create(0.62f, 0.09f, 32, 10), LinkB, head.Transform).Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        segments[^1] = head;

        // Hinges across and along the board in turn: a universal joint whose bends are limited, so the
        // nozzle sways and points about but never whips up over the chain when the fixed end swings in.
        for (int i = 1; i < segments.Length; i++)
        {
            var joint = segments[i].GameObject.AddComponent<HingeJoint>();
            joint.Anchor = new Vector3(0f, 0.5f, 0f);
            joint.Axis = i % 2 == 1 ? Vector3.UnitX : Vector3.UnitZ;
            joint.UseLimits = true;
            joint.Limits = new JointLimits(-CHAIN_BEND, CHAIN_BEND);
            joint.ConnectedBody = segments[i - 1];
        }
        game.Piles = segments;
        game.PileHead = head;
    }

    private static Rigidbody Segment(GameObject parent, int index, float mass)
    {
        var go = new GameObject(index == 0 ? "PileAnchor" : $"Pile{index}", parent.Transform) { Layer = PILE_LAYER };
        go.Transform.Position = ChainRestPosition + new Vector3(0f, -index, 0f);
        go.AddComponent<SphereCollider>().Radius = 0.3f;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Drag = CHAIN_DRAG;
        body.AngularDrag = CHAIN_ANGULAR_DRAG;
        return body;
    }

    /// <summary>Two doors that slide apart over a star at the near end of the play area; the gate slides as a whole through its root.</summary>
    private static StarGate BuildStarGate()
    {
        var root = new GameObject("StarGateRoot");
        root.Transform.Position = new Vector3(0f, 0f, -6.5f);
        var go = new GameObject("StarGate", root.Transform);
        var gate = go.AddComponent<StarGate>();

        var back = new GameObject("Back", go.Transform);
        back.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        back.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var star = back.AddComponent<SpriteRenderer>();
        star.Shape = SpriteShape.Star;
        star.Size = new Vector2(1.6f, 1.6f);
        star.Color = Palette.Gold;
        gate.Back = back.Transform;

        // Flat trapdoors in the tray floor, in its shade: part of the floor, not loose pieces under the HUD.
        var doorMesh = BoxMesh.Create(new Vector3(1.2f, 0.08f, 0.55f), 0.04f);
        gate.Leff = Door("Left", go.Transform, doorMesh, -0.6f);
        gate.Right = Door("Right", go.Transform, doorMesh, 0.6f);
        return gate;
    }

    /// <summary>A door whose panel lies to one side of its pivot: at x 0 the two doors meet in the middle.</summary>
    private static Transform Door(string name, Transform gate, MeshData mesh, float panelX)
    {
        var door = new GameObject(name, gate);
        var panel = Visual("Panel", mesh, DoorColor, door.Transform);
        panel.Transform.LocalPosition = new Vector3(panelX, 0.05f, 0f);
        return door.Transform;
    }

    private static ParticleSystem BuildMatchBurst(Transform slotBase)
    {
        var go = new GameObject("MatchBurst", slotBase);
        go.Transform.LocalPosition = new Vector3(0f, 1.4f, 0.3f);
        var burst = go.AddComponent<ParticleSystem>();
        burst.Count = 32;
        burst.Shape = SpriteShape.Star;
        burst.ConeAngle = 75f;
        burst.StartSpeed = new FloatRange(3.5f, 7f);
        burst.StartSize = new FloatRange(0.35f, 0.7f);
        burst.Lifetime = new FloatRange(0.5f, 0.85f);
        burst.GravityModifier = 0.5f;
        burst.Drag = 2f;
        burst.ColorOverLife = [Palette.StarYellow, Palette.Orange, Palette.Orange.WithAlpha(0f)];
        burst.SizeOverLife = [1f, 0.9f, 0f];
        return burst;
    }

    private static Transform Marker(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.Transform;
    }

    /// <summary>The first level's kinds, from the base catalogue: shapes a new player knows at a glance from above.</summary>
    private static ITemplate[] TutorialKinds(params string[] names)
    {
        var catalogue = Resources.LoadAll<ObjectTemplate>(ObjectLoader.BASE_FOLDER);
        var kinds = new List<ITemplate>();
        foreach (var name in names)
        {
            var kind = catalogue.FirstOrDefault(t => t.Name == name);
            if (kind != null) kinds.Add(kind);
            else Debug.LogError($"The tutorial kind '{name}' is not in {ObjectLoader.BASE_FOLDER}.");
        }
        return [.. kinds];
    }

    /// <summary>A static box that is drawn and collides.</summary>
    private static GameObject Solid(string name, Vector3 size, Vector3 position, Color color, float rounding, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = BoxMesh.Create(size, rounding);
        renderer.Color = color;
        renderer.CastShadow = false;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>A drawn part; only what moves over the floor lays a shadow on it.</summary>
    private static GameObject Visual(string name, MeshData mesh, Color color, Transform? parent, bool shadow = false)
    {
        var go = new GameObject(name, parent);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
        renderer.CastShadow = shadow;
        return go;
    }
}
