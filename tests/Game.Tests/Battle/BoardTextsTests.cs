using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Screens;

namespace Gleamfort.Tests.Battle;

/// <summary>
/// The board's texts: an enemy shows one life plate and at most one damage number of each kind, hits adding to
/// it; the tags of enemies standing together are lifted apart, the ones without room hidden until there is.
/// </summary>
public class BoardTextsTests
{
    /// <summary>Enemies that stand where they appear, the teleport: a crowd on one spot.</summary>
    static Battlefield Crowd(int enemies, bool tagged = true)
    {
        var field = new Battlefield();
        var wave = Battlefield.Wave(enemies, life: 1000, speed: 0f);
        if (!tagged) wave.mobs = [Battlefield.Untagged()];
        field.Begin(wave, Battlefield.Wave());
        field.Level.startMobInterval = field.Level.mobInterval = 0.1f;
        field.Host.RunUntil(() => field.Mobs.Count == enemies, 600);
        field.Host.Step();
        return field;
    }

    static BoardTag Tag(Mob mob) => mob.gameObject.GetComponent<BoardTag>()!;

    static List<GameObject> Numbers(Battlefield field) => [.. field.Level.canvasParent!.children.Where(c => Objects.Alive(c) && c.activeSelf)];

    static string Shown(GameObject number) => number.GetChild(0).GetComponent<Text>()!.text;

    /// <summary>A plate's box in the world: its centre and half size.</summary>
    static (Vector2 Center, Vector2 Half) Box(Transform plate) =>
        (new Vector2(plate.position.X, plate.position.Y), ((RectTransform)plate).size * MathF.Abs(plate.lossyScale.Y) / 2);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hits_on_an_enemy_add_up_in_its_one_number_of_each_kind_until_the_number_has_faded(bool tagged)
    {
        var field = Crowd(1, tagged);
        var mob = field.Mobs.Single();
        Assert.Equal(tagged, mob.gameObject.GetComponent<BoardTag>() is not null);
        mob.BulletTouch(20);
        field.Host.Step(4);
        mob.BulletTouch(15);
        mob.BulletTouchCritical(100);
        field.Host.Step(2);
        Assert.Equal(["35", "100"], Numbers(field).Select(Shown));
        // The critical one stands over the normal one, which stands over the life plate.
        var (normal, critical) = (Numbers(field)[0].GetChild(0).transform.position.Y, Numbers(field)[1].GetChild(0).transform.position.Y);
        Assert.True(Tag(mob).plate!.position.Y < normal && normal < critical, $"plate {Tag(mob).plate!.position.Y}, {normal}, {critical}");

        field.Run(1.2);
        Assert.Empty(Numbers(field));
        mob.BulletTouch(7);
        field.Host.Step();
        Assert.Equal(["7"], Numbers(field).Select(Shown));
    }

    /// <summary>The height of a text's letters in the world.</summary>
    static float Letters(Text text) => text.fontSize * MathF.Abs(text.transform.lossyScale.Y);

    [Theory]
    [MemberData(nameof(BattleLayoutTests.Displays), MemberType = typeof(BattleLayoutTests))]
    public void Life_and_damage_numbers_grow_to_a_legible_size_where_the_board_is_shown_small(int w, int h, int _) => BattleLayoutTests.On(w, h, () =>
    {
        var field = Crowd(1);
        // The battle's camera, fitting the board between the interface's bands, as wide as an arena's widest board
        // with its teleport and castle beside it.
        var fit = new GameObject("Camera").AddComponent<Camera>().gameObject.AddComponent<BoardView>();
        (fit.topBand, fit.bottomBand, fit.sceneWidth) = (BattleLayout.TopBand, BattleLayout.BottomBand, 11f);
        fit.gameObject.AddComponent<MatchWidth>().sceneWidth = fit.sceneWidth;
        field.Host.Step(2);
        var mob = field.Mobs.Single();
        // In the middle of the board, where its numbers have room below the top bar.
        mob.transform.position = field.Level.mapSorter!.transform.position;
        mob.BulletTouch(20);
        mob.BulletTouchCritical(100);
        // Both numbers grown and standing at their smallest or beyond.
        field.Run(0.6);
        var least = LegibleSize.InWorld(Camera.main!);
        var texts = Numbers(field).Select(n => n.GetChild(0).GetComponent<Text>()!).Prepend(Tag(mob).life!).ToList();
        Assert.Equal(3, texts.Count);
        Assert.All(texts, t => Assert.True(Letters(t) >= least * 0.999f, $"\"{t.text}\" {Letters(t):F3} under {least:F3} world units"));
    });

    [Fact]
    public void Tags_of_a_crowd_stand_apart_and_those_without_room_hide_and_show_no_numbers_until_the_crowd_thins()
    {
        var field = Crowd(12);
        foreach (var mob in field.Mobs) mob.BulletTouch(10);
        field.Host.Step(3);
        var tags = field.Mobs.Select(Tag).ToList();
        var shown = tags.Where(t => t.plate!.gameObject.activeSelf).ToList();
        Assert.InRange(shown.Count, 2, 11);
        // No two shown plates cover each other, nor a number a plate.
        var boxes = shown.Select(t => Box(t.plate!)).ToList();
        var clashes = from a in boxes.Select((b, i) => (b, i))
                      from b in boxes.Select((b, i) => (b, i))
                      where a.i < b.i && MathF.Abs(a.b.Center.X - b.b.Center.X) < a.b.Half.X + b.b.Half.X && MathF.Abs(a.b.Center.Y - b.b.Center.Y) < a.b.Half.Y + b.b.Half.Y
                      select (a.i, b.i);
        Assert.Empty(clashes);
        Assert.InRange(Numbers(field).Count, 1, shown.Count);
        foreach (var number in Numbers(field))
            Assert.DoesNotContain(boxes, b => MathF.Abs(b.Center.X - number.transform.position.X) < b.Half.X && MathF.Abs(b.Center.Y - number.transform.position.Y) < b.Half.Y);

        // The first ones gone, the hidden tags show again.
        var hidden = tags.First(t => !t.plate!.gameObject.activeSelf);
        foreach (var tag in shown) tag.gameObject.GetComponent<Mob>()!.BulletTouch(5000);
        field.Run(1.2);
        Assert.True(hidden.plate!.gameObject.activeSelf);
    }

    [Fact]
    public void The_number_of_an_enemy_killed_floats_on_where_it_stood_and_the_next_tag_keeps_clear_of_it()
    {
        var field = Crowd(2);
        var (first, second) = (field.Mobs[0], field.Mobs[1]);
        Assert.True(Tag(second).plate!.position.Y > Tag(first).plate!.position.Y + 0.2f, "the second tag is lifted over the first");
        first.BulletTouch(5000);
        field.Host.Step();
        Assert.False(Objects.Alive(first));
        var number = Assert.Single(Numbers(field));
        var at = number.transform.position;
        for (var frame = 0; frame < 12; frame++)
        {
            field.Host.Step();
            Assert.Equal(at, number.transform.position);
            // The number's letters, at the size they have grown to, stay clear of the second tag's plate.
            var (plate, half) = Box(Tag(second).plate!);
            var label = number.GetChild(0).transform;
            var letters = 1.2f * label.gameObject.GetComponent<Text>()!.fontSize * MathF.Abs(label.lossyScale.Y) / 2;
            Assert.False(MathF.Abs(label.position.Y - plate.Y) < half.Y + letters, $"frame {frame}: the number at {label.position.Y} on the plate at {plate.Y}");
        }
        field.Run(1);
        Assert.Empty(Numbers(field));
        // Alone again, the second tag stands over its own head.
        Assert.Equal(second.transform.position.Y + 0.45f * second.transform.lossyScale.Y, Tag(second).plate!.position.Y, 3);
    }

    /// <summary>
    /// The developer's busy battle, a crowd on every road and hits all the time, on a tall phone and the narrowest:
    /// frame after frame no two texts of the board (the letters of a plate's life, a number's digits, at their drawn
    /// sizes) cover each other, and none reaches under the top bar, where it would show through behind the wave counter.
    /// </summary>
    [Theory]
    [InlineData(780, 1688)]
    [InlineData(640, 1136)]
    public void In_the_busy_battle_no_two_texts_of_the_board_ever_cover_each_other_nor_the_top_bar(int w, int h)
    {
        var host = new HeadlessHost();
        GameScreens.Register(host.World);
        BattleLayoutTests.On(w, h, () =>
        {
            host.Load(BusyScreen.Name);
            var clashes = new List<string>();
            var boxes = new List<(string Text, Vector2 Center, Vector2 Half)>();
            var most = 0;
            for (var frame = 0; frame < 900 && clashes.Count == 0; frame++)
            {
                host.Step();
                boxes.Clear();
                foreach (var e in DrawList.Build().Entries)
                    if (e.kind == DrawKind.Text && !string.IsNullOrEmpty(e.text) && e.source.gameObject.GetComponentInParent<Canvas>() is { renderMode: CanvasMode.WorldSpace })
                        boxes.Add((e.text, e.center, new Vector2(e.text.Length * 0.7f * e.fontSize, 1.18f * e.fontSize) / 2));
                most = Math.Max(most, boxes.Count);
                clashes.AddRange(from a in boxes.Select((b, i) => (b, i))
                                 from b in boxes.Select((b, i) => (b, i))
                                 where a.i < b.i && MathF.Abs(a.b.Center.X - b.b.Center.X) < a.b.Half.X + b.b.Half.X
                                     && MathF.Abs(a.b.Center.Y - b.b.Center.Y) < a.b.Half.Y + b.b.Half.Y
                                 select $"frame {frame}: \"{a.b.Text}\" at {a.b.Center} and \"{b.b.Text}\" at {b.b.Center}");
                var bar = TopBarEdge(Camera.main!);
                clashes.AddRange(from b in boxes
                                 where b.Center.Y + b.Half.Y > bar
                                 select $"frame {frame}: \"{b.Text}\" at {b.Center} under the top bar, whose edge is at {bar}");
            }
            Assert.True(most > 12, $"the busy battle shows at most {most} texts on its board");
            Assert.Empty(clashes);
        });
    }

    /// <summary>The lower edge of the battle's top bar in the world, as the camera shows it.</summary>
    static float TopBarEdge(Camera camera) =>
        camera.transform.position.Y + camera.viewHeight / 2 - BattleLayout.TopBand * camera.viewHeight / camera.frame.Y;
}
