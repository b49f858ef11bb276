/*
 * Builds the sandbox scene entirely in code. Register only hands Build to the screen registry;
 * when Build runs it makes the camera and input dispatcher, then the world sprites through
 * Backdrop and Sprite, then a canvas whose texts come from Label. The count and the hop live in
 * TestSandbox, so Build's main duty is to wire that component's hopper, sound, label and button.
 */
using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>
/// The developer's sandbox "Test": a title, a button that counts taps into a label (the count is
/// kept in a preference), a hero that hops back and forth, and a sound on every tap.
/// </summary>
public static class TestScreen
{
    public const string Name = ScreenNames.Test;
    public const int BuildIndex = 4;

    public static void Register(ScreenRegistry screens) => screens.Register(Name, BuildIndex, Build);

    static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        new GameObject("Input").AddComponent<InputDispatcher>();
        Backdrop();

        // Starts at x = -1.6 because the sandbox's hop goes 3.2 to the right, to 1.6, which keeps
        // the movement centred on the board.
        var hopper = Sprite("Hopper", "hero_Frozen", new Vector2(-1.6f, 0.75f), Vector2.One * 1.3f, 10);
        // The sandbox reads its hopper and label on its first frame, so both are set within this
        // method; without a hopper it would simply not start the hop.
        var sandbox = new GameObject("Sandbox").AddComponent<TestSandbox>();
        sandbox.hopper = hopper.transform;
        sandbox.sound = sandbox.gameObject.AddComponent<AudioSource>();
        sandbox.sound.clip = new AudioClip("tap", 0.12f);

        var canvas = Ui.NewCanvas("Canvas", camera, 100).transform;
        var panel = Ui.Add<Image>("Panel", canvas, 900, 760);
        panel.sprite = "panel";
        panel.rectTransform.anchoredPosition = new Vector2(0, -520);

        var title = Label("Title", canvas, "Title", 120, new Vector2(0, 760), 1000, 180);
        title.color = Color.ParseHex("#FFE27A");
        var outline = title.gameObject.AddComponent<Outline>();
        outline.color = Color.ParseHex("#7A4A00");
        outline.distance = 6f;
        Label("Subtitle", canvas, "Sandbox", 56, new Vector2(0, 640), 1000, 90);

        // The key's text is only a start: on the first frame the sandbox writes the kept count
        // over it, with the TapOne text for 1 and this one for 0 or 5.
        sandbox.label = Label("Taps", panel.transform, TestSandbox.ManyTaps, 72, new Vector2(0, 220), 820, 120);
        var button = Ui.Add<Image>("TapButton", panel.transform, 560, 190);
        button.sprite = "button";
        button.rectTransform.anchoredPosition = new Vector2(0, -40);
        Label("Caption", button.transform, "TapMe", 70, new Vector2(0, 8), 540, 150);
        button.gameObject.AddComponent<Button>().onClick.Bind(sandbox, static it => it.Tap());
        Label("Hint", panel.transform, "TapsKept", 38, new Vector2(0, -240), 820, 90);
        ScreenKit.Languages();
    }

    /// <summary>A strip of the board behind the sandbox: grass tiles, a road and a few heroes.</summary>
    static void Backdrop()
    {
        Sprite("Background", "background", Vector2.Zero, new Vector2(5.625f, 10f), -100);
        for (var col = 0; col < 7; col++)
            for (var row = 0; row < 4; row++)
            {
                // Centres seven columns on zero, from (0 - 3) * 0.8 = -2.4 to 2.4. Rows go down
                // from y = 2.4 to 0, so the road, row 2, lies at 0.8, level with the monster and
                // the boss.
                var x = (col - 3) * 0.8f;
                var y = 2.4f - row * 0.8f;
                var road = row == 2;
                Sprite(road ? "Road" : "Tile", road ? "road" : $"tile_{col}_{row}", new Vector2(x, y), Vector2.One * 0.8f, -10);
            }
        string[] heroes = ["hero_Doomfire", "hero_Thunder", "hero_Witch", "hero_Sniper", "hero_Gears"];
        // The heroes zigzag over the two tile rows above the road: even indexes stand at y = 2.4,
        // odd ones at 1.6.
        for (var i = 0; i < heroes.Length; i++)
            Sprite(heroes[i], heroes[i], new Vector2((i - 2) * 1.6f, 1.6f + (i % 2 == 0 ? 0.8f : 0f)), Vector2.One * 0.75f, 0);
        Sprite("Monster", "monster_slime", new Vector2(2.4f, 0.8f), Vector2.One * 0.7f, 5);
        Sprite("Boss", "boss_ogre", new Vector2(-2.4f, 0.8f), Vector2.One * 0.8f, 5);
    }

    static SpriteRenderer Sprite(string name, string sprite, Vector2 at, Vector2 size, int order)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.size = size;
        r.sortingOrder = order;
        return r;
    }

    static Text Label(string name, Transform parent, string key, float size, Vector2 at, float width, float height) =>
        ScreenKit.Localise(ScreenKit.Plain(parent, name, "", at, size, width, height), key);
}
