/*
 * Checks what Objects.Copy carries from a template to its copy, and where the copy is placed.
 * Templates are built outside the screen through Templates, filled with values, copied, and
 * compared with the copy field by field. Holder has a field for each copy rule, and several tests
 * run both with and without Objects.PrepareCopies, which must not change the result. Others cover
 * UI rectangles, templates changed at run time, and placement under a turned parent.
 */
using System.Numerics;

namespace Gleamfort.Engine.Tests;

public class CopyTests : WorldTest
{
    /// <summary>
    /// Holds a list, so a copy that took over the reference would share its waves with the
    /// template.
    /// </summary>
    [Serializable]
    public class LevelRecord
    {
        public int price;
        public bool owned;
        public List<int> waves = [];
    }

    [Serializable]
    public struct Slot
    {
        public int index;
        public List<string> names;
    }

    /// <summary>
    /// Has only numbers, a string and a vector, so unlike LevelRecord it holds no collection that
    /// needs its own copy.
    /// </summary>
    [Serializable]
    public class PlainRecord
    {
        public int level;
        public float speed;
        public string name = "";
        public Vector2 size;
    }

    [Serializable]
    public sealed class CalledRecord : PlainRecord
    {
        /// <summary>
        /// A delegate is not copied, so this is null in a copied record even when the template's
        /// record has one.
        /// </summary>
        public Action? done;
    }

    /// <summary>
    /// The fields fall into groups by what a copy does with them: references that are redirected,
    /// records and collections that are copied deeply, and members that keep what the copy's own
    /// construction gave them.
    /// </summary>
    public class Holder : Component
    {
        public PlainRecord[] plainTable = [];
        public PlainRecord? samePlain;
        public float[] steps = [];
        public string[] words = [];
        public GameObject? self;
        public Transform? childTransform;
        public Holder? childHolder;
        public GameObject? outside;
        public List<GameObject> targets = [];
        public Holder?[] holders = [];
        public LevelRecord record = new();
        public LevelRecord? sameRecord;
        public LevelRecord[] table = [];
        public List<LevelRecord> list = [];
        public Slot slot;
        public int[,] grid = new int[1, 1];
        /// <summary>
        /// Dictionaries are not copied. The copy has only the "made" entry from its own
        /// initializer.
        /// </summary>
        public Dictionary<string, int> cache = new() { ["made"] = 1 };
        public Action? callback;
        public Action? ready;
        /// <summary>
        /// Gives each instance its own delegate, bound to that instance. Sharing the template's
        /// delegate would make a copy change the template's hidden count.
        /// </summary>
        public Holder() => ready = () => hidden++;
        [NonSerialized] public int scratch = 7;
        /// <summary>
        /// Private, but the Serialized mark makes it part of the copy. The unmarked field below it
        /// is left out.
        /// </summary>
        [Serialized] int kept = 1;
        int hidden = 1;
        public int Kept { get => kept; set => kept = value; }
        public int Hidden { get => hidden; set => hidden = value; }
    }

    /// <summary>A holder whose copies are compiled before it is copied.</summary>
    public sealed class PreparedHolder : Holder;

    static Holder AddHolder(GameObject go, bool prepared) => prepared ? go.AddComponent<PreparedHolder>() : go.AddComponent<Holder>();

    static GameObject CopyOf(GameObject template, bool prepared)
    {
        // The loop has no work of its own. It runs the sequence to its end so that all the
        // preparation is done before the copy.
        if (prepared) foreach (var _ in Objects.PrepareCopies(template)) { }
        return Objects.Copy(template);
    }

    [Fact]
    public void A_UI_template_stays_out_of_the_screen_and_its_copy_keeps_its_rectangle_under_a_UI_parent()
    {
        var parent = Ui.New("Parent", null, 400, 300);
        var t = Templates.NewUi("Panel", 200, 100);
        t.rectTransform.anchoredPosition = new Vector2(10, -20);
        Ui.New("Child", t.transform, 50, 40);
        // A template is not found by name until a copy of it stands in the screen.
        Assert.Null(Objects.FindByName("Panel"));

        var copy = Objects.Copy(t, parent.transform);

        Assert.Same(parent, copy.parent);
        Assert.Equal((new Vector2(200, 100), new Vector2(10, -20)), (copy.rectTransform.sizeDelta, copy.rectTransform.anchoredPosition));
        Assert.Equal(new Vector2(50, 40), copy.GetChild(0).rectTransform.sizeDelta);
        Assert.Same(copy, Objects.FindByName("Panel"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_points_into_itself_and_deep_copies_its_records(bool prepared)
    {
        var outside = new GameObject("Outside");
        var t = Templates.New("T");
        var h = AddHolder(t, prepared);
        var child = new GameObject("Child", t);
        var ch = AddHolder(child, prepared);
        h.self = t;
        h.childTransform = child.transform;
        h.childHolder = ch;
        h.outside = outside;
        // Mixes the template, its child and an outside object in one list. The first two must be
        // redirected into the copy and the third kept.
        h.targets = [t, child, outside];
        h.holders = [ch, null];
        h.record = new LevelRecord { price = 5, waves = [1, 2] };
        // The same record is held by two fields. The copy must also hold one record in both, not
        // two equal ones.
        h.sameRecord = h.record;
        h.table = [new LevelRecord { price = 1 }];
        h.list = [new LevelRecord { price = 2 }];
        h.slot = new Slot { index = 3, names = ["a"] };
        h.grid[0, 0] = 4;
        h.cache["template"] = 2;
        h.callback = () => { };
        // The constructor set this delegate, and null in the template must clear it in the copy as
        // well.
        h.ready = null;
        // These values differ from the initial ones, so the check below can tell copied from
        // skipped: scratch returns to 7 and Hidden to 1, while Kept arrives as 5.
        h.scratch = 99;
        h.Kept = 5;
        h.Hidden = 5;

        var copy = CopyOf(t, prepared);
        var c = copy.GetComponent<Holder>()!;
        var copyChild = copy.GetChild(0);

        Assert.Same(copy, c.self);
        Assert.Same(copyChild.transform, c.childTransform);
        Assert.Same(copyChild.GetComponent<Holder>(), c.childHolder);
        Assert.Same(outside, c.outside);
        Assert.Equal([copy, copyChild, outside], c.targets);
        Assert.Equal([copyChild.GetComponent<Holder>(), null], c.holders);
        Assert.Same(c.record, c.sameRecord);
        Assert.Equal((5, 4, 5, 1, 7), (c.Kept, c.grid[0, 0], c.record.price, c.cache["made"], c.scratch));
        Assert.Equal(1, c.Hidden);
        Assert.False(c.cache.ContainsKey("template"));
        Assert.Null(c.callback);
        Assert.Null(c.ready);

        // Equal values alone do not prove a deep copy. The copy is changed here, and the template
        // must not notice.
        c.record.owned = true;
        c.record.waves.Add(3);
        c.table[0].owned = true;
        c.list[0].owned = true;
        c.slot.names.Add("b");
        c.targets.Clear();
        Assert.False(h.record.owned || h.table[0].owned || h.list[0].owned);
        Assert.Equal([1, 2], h.record.waves);
        Assert.Equal(["a"], h.slot.names);
        Assert.Equal(3, h.targets.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Records_and_arrays_of_plain_values_are_copied_anew_field_for_field(bool prepared)
    {
        var t = Templates.New("T");
        var h = AddHolder(t, prepared);
        // A derived record in an array of the base type: the copy must keep the derived type and
        // its inherited values.
        var called = new CalledRecord { level = 2, done = () => { } };
        h.plainTable = [new PlainRecord { level = 1, speed = 0.5f, name = "first", size = new Vector2(3, 4) }, called];
        h.samePlain = h.plainTable[0];
        h.steps = [1.5f, 2.5f];
        h.words = ["a", "b"];

        var c = CopyOf(t, prepared).GetComponent<Holder>()!;

        var first = c.plainTable[0];
        Assert.Equal((1, 0.5f, "first", new Vector2(3, 4)), (first.level, first.speed, first.name, first.size));
        // Sharing holds across an array element and a field too, not just between two fields.
        Assert.Same(first, c.samePlain);
        Assert.IsType<CalledRecord>(c.plainTable[1]);
        Assert.Equal(2, c.plainTable[1].level);
        Assert.Null(((CalledRecord)c.plainTable[1]).done);
        Assert.Equal([1.5f, 2.5f], c.steps);
        Assert.Equal(["a", "b"], c.words);
        // Changing the copy's record and arrays shows that none of them is shared with the
        // template.
        first.level = 9;
        c.steps[0] = 9;
        c.words[0] = "z";
        Assert.Equal((1, 1.5f, "a"), (h.plainTable[0].level, h.steps[0], h.words[0]));
        Assert.NotNull(called.done);
        Assert.NotNull(c.ready);
        // With a delegate left in the template, the copy still has one of its own, as its
        // constructor made it.
        Assert.NotSame(h.ready, c.ready);
    }

    [Fact]
    public void A_template_changed_at_run_time_carries_into_later_copies_and_screens()
    {
        var t = Templates.Register(Templates.New("Card"));
        t.AddComponent<Holder>().record.price = 10;
        // The screen looks the template up each time it is built, so it sees changes made after
        // this registration.
        Host.World.Screens.Register("Game", 2, () => Objects.Copy(Templates.Get("Card")));
        var before = Objects.Copy(t);
        // Changes the registered template itself. The earlier copy keeps 10, while later copies
        // and the loaded screen get 50.
        Templates.Get("Card").GetComponent<Holder>()!.record.price = 50;
        var after = Objects.Copy(t);
        Assert.Equal(10, before.GetComponent<Holder>()!.record.price);
        Assert.Equal(50, after.GetComponent<Holder>()!.record.price);
        Host.Load("Game");
        Assert.Equal(50, Objects.Find<Holder>()!.record.price);
        Assert.True(Templates.Has("Card") && Templates.TryGet("Card", out _));
        Assert.Throws<KeyNotFoundException>(() => Templates.Get("Nothing"));
    }

    [Fact]
    public void Copying_a_component_gives_the_copys_own()
    {
        var t = Templates.New("T");
        t.AddComponent<Probe>();
        var holder = t.AddComponent<Holder>();
        // Copying a component copies its whole object and returns the matching component there,
        // not the first one on it.
        var copy = Objects.Copy(holder);
        Assert.NotSame(holder, copy);
        Assert.Same(copy.gameObject.GetComponent<Holder>(), copy);
        // The copy is active although its template is not active in the hierarchy.
        Assert.True(copy.gameObject.activeInHierarchy);
        Assert.False(t.activeInHierarchy);
    }

    /// <summary>
    /// The parent stands at (10, 0) turned by 90 degrees. Local (1, 2) turns into (-2, 1) and lands
    /// at (8, 1), with the angle 90 + 30 = 120. The other way, world (5, 6) is (-5, 6) from the
    /// parent, which turned back gives local (6, 5), and world angle 0 becomes local 270.
    /// </summary>
    public static TheoryData<string, Vector3, float, Vector3, float> Placements => new()
    {
        // variant, expected world position, world z angle, expected local position, local z angle
        { "under a parent, keeping the local transform", new(8, 1, 0), 120, new(1, 2, 0), 30 },
        { "at a world position, unrotated", new(5, 6, 0), 0, new(6, 5, 0), 270 },
        { "at the template's own position and rotation", new(1, 2, 0), 30, new(1, 2, 0), 30 },
        { "at a world position, at the top", new(5, 6, 0), 0, new(5, 6, 0), 0 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Copies_are_placed(string variant, Vector3 position, float angle, Vector3 local, float localAngle)
    {
        var parent = new GameObject("Parent").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerZ = 90;
        var t = Templates.New("T");
        t.transform.localPosition = new Vector3(1, 2, 0);
        t.transform.localEulerZ = 30;
        // The strings must match those in Placements exactly. Any other text falls through to
        // CopyInPlace.
        var copy = variant switch
        {
            "under a parent, keeping the local transform" => Objects.Copy(t, parent),
            "at a world position, unrotated" => Objects.Copy(t, new Vector3(5, 6, 0), parent),
            "at a world position, at the top" => Objects.Copy(t, new Vector3(5, 6, 0)),
            _ => Objects.CopyInPlace(t),
        };
        Near(position, copy.transform.position);
        Near(local, copy.transform.localPosition);
        Assert.Equal(angle, copy.transform.eulerZ, 0.01f);
        Assert.Equal(localAngle, copy.transform.localEulerZ, 0.01f);
    }

    /// <summary>
    /// Compares by distance, because turning positions through the parent leaves small rounding
    /// errors that an exact comparison would reject.
    /// </summary>
    internal static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
