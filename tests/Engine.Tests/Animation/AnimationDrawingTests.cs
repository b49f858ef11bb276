/*
 * Runs small scenes on a HeadlessHost and checks the entries that DrawList.Build makes from them.
 * Each test makes its host first, then the objects, steps time, and only then builds the list,
 * because an entry shows the state at the moment of the build. The cases cover a skeleton that is
 * switched off, a body whose object is turned, and a particle effect that starts and ends.
 */
namespace Gleamfort.Engine.Tests;

public class AnimationDrawingTests
{
    [Fact]
    public void A_switched_off_unit_skeleton_keeps_drawing_its_pose_with_its_overrides_and_colour()
    {
        var host = new HeadlessHost { FrameDelta = 0.05 };
        var unit = new GameObject("Frozen1");
        var skeleton = unit.AddComponent<WorldSkeleton>();
        skeleton.skeletonData = new SkeletonData("Frozen", new Dictionary<string, float> { ["idle"] = 1f });
        var renderer = unit.AddComponent<MeshRenderer>();
        renderer.sortingOrder = 7;
        var own = new Material("Frozen");
        renderer.sharedMaterial = own;
        skeleton.SetAnimation(0, "idle", true);
        skeleton.color = Color.white.WithAlpha(0.2f);
        skeleton.SetMaterialOverride(own, Material.Greyscale);
        // At 0.05 s a frame this is six steps, so the 1 s idle loop stands at 0.3.
        host.RunSeconds(0.3);
        skeleton.enabled = false;
        // If the disabled skeleton still advanced, its time would now be 0.8 instead of the 0.3
        // expected below.
        host.RunSeconds(0.5);

        var e = DrawList.Build()[0];
        Assert.Equal((DrawKind.Skeleton, "Frozen", "idle"), (e.kind, e.sprite, e.text));
        Assert.Equal(0.3f, e.extra, 3);
        Assert.Equal(0.2f, e.color.a, 4);
        Assert.True(e.flags.HasFlag(DrawFlags.Greyscale));

        // The list is built again without a step in between, so removing the override has to show
        // at once.
        skeleton.ClearMaterialOverrides();
        Assert.False(DrawList.Build()[0].flags.HasFlag(DrawFlags.Greyscale));
    }

    /// <summary>
    /// The object is turned by 135 degrees in both cases: an upright body is drawn at 0, another
    /// takes the full turn. Centre and size must be the same either way.
    /// </summary>
    [Theory]
    [InlineData(false, 135f)]
    [InlineData(true, 0f)]
    public void An_upright_body_faces_the_player_however_its_object_turns(bool upright, float drawnTurn)
    {
        var host = new HeadlessHost();
        var unit = new GameObject("Frozen1");
        unit.AddComponent<WorldSkeleton>().skeletonData = new SkeletonData("Frozen", new Dictionary<string, float> { ["idle"] = 1f });
        var body = unit.AddComponent<MeshRenderer>();
        body.upright = upright;
        body.size = new System.Numerics.Vector2(0.75f, 0.5f);
        unit.transform.position = new System.Numerics.Vector3(1, 2, 0);
        unit.transform.eulerZ = 135f;
        host.Step();
        var e = DrawList.Build()[0];
        Assert.Equal(drawnTurn, e.rotation, 3);
        Assert.Equal(new System.Numerics.Vector2(1, 2), e.center);
        Assert.Equal(new System.Numerics.Vector2(0.75f, 0.5f), e.size);
    }

    [Fact]
    public void A_particle_effect_draws_at_its_sorting_order_while_it_plays()
    {
        var host = new HeadlessHost { FrameDelta = 0.05 };
        var behind = new GameObject("board").AddComponent<SpriteRenderer>();
        behind.sprite = "board";
        behind.sortingOrder = 45;
        var cloud = new GameObject("cloud").AddComponent<ParticleEffect>();
        cloud.effect = "toxic";
        cloud.sortingOrder = 46;
        cloud.duration = 0.5f;
        cloud.startLifetime = 0.5f;
        // Before Play the effect adds no entry, so only the board is listed.
        Assert.Equal(1, DrawList.Build().Count);
        cloud.Play();
        // Duration and particle lifetime add up to 1 s. At 0.6 s the effect is past its duration
        // but still drawn, and after 0.4 s more it is gone.
        host.RunSeconds(0.6);
        var list = DrawList.Build();
        Assert.Equal(["board", "toxic"], list.Entries.ToArray().Select(e => e.sprite));
        Assert.Equal(0, list[1].style);
        host.RunSeconds(0.4);
        Assert.Equal(1, DrawList.Build().Count);
    }
}
