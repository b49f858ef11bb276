/*
 * Builds one hidden overlay under the canvas and stores it in the menu, so it must run before
 * anything reads the menu's individualHero. Build walks the rarity table once, making a frame for
 * each entry and two tinted effects for those above the first. It then adds the words and the tap
 * areas, wiring each piece into the IndividualHeroOpen on the overlay's root. That component's
 * Skip and End are what the taps call; nothing here plays the reveal itself.
 */
using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Screens;

/// <summary>
/// The hero-card reveal's template, kept hidden in the menu and copied over it for each grant: a frame
/// per rarity with its glow, the words under the hero's card (copied in by the reveal), and the two tap
/// areas (skip, then close). A cover: what its closing uncovers waits for the taps to pause.
/// </summary>
public static class HeroReward
{
    /// <summary>
    /// The frame, 680 high and centred at 140, ends at -200; the name, 110 high at -360 + 100,
    /// starts at -205, just under it.
    /// </summary>
    public static readonly Vector2 CardAt = new(0, 140), WordsAt = new(0, -360);

    /// <summary>
    /// Order is a contract: Build hands the entries out by index, 0 as common up to 3 as legendary,
    /// so a reordered row would put its look on another rarity.
    /// </summary>
    static readonly (string Look, Color Glow)[] Rarities =
    [
        ("reward_frame_common", Color.ParseHex("#D8E0EC")),
        ("reward_frame_rare", Color.ParseHex("#5FB4FF")),
        ("reward_frame_epic", Color.ParseHex("#C77DFF")),
        ("reward_frame_legendary", Color.ParseHex("#FFD24A")),
    ];

    public static void Build(Transform canvas, MenuManager menu)
    {
        // Only the holder is switched off. The root under it stays active itself, so a copy placed
        // under an active parent shows without being switched on.
        var holder = Ui.New("HeroRewardTemplate", canvas, 0, 0);
        holder.SetActive(false);
        var root = ScreenKit.Fill(holder.transform, "HeroReward", null, new Color(0.02f, 0.03f, 0.1f, 0.88f));
        var open = root.gameObject.AddComponent<IndividualHeroOpen>();
        root.gameObject.AddComponent<Cover>();
        (open.heroPos, open.skipHeroPos, open.skipHeroTextPos) = (CardAt, CardAt, WordsAt);
        var frames = new GameObject[Rarities.Length];
        var glows = new GameObject?[Rarities.Length];
        var dusts = new GameObject?[Rarities.Length];
        for (var i = 0; i < Rarities.Length; i++)
        {
            // The common rarity has no effects, so index 0 of both arrays stays null and is never
            // read below.
            if (i > 0)
            {
                glows[i] = Effect(root.transform, "Glow " + i, Rarities[i].Glow, 900, 0.8f);
                dusts[i] = Effect(root.transform, "Dust " + i, Rarities[i].Glow, 560, 0.55f);
            }
            var frame = Quiet(ScreenKit.Image(root.transform, "Frame " + i, Rarities[i].Look, CardAt, 520, 680)).gameObject;
            StepKit.Animate(frame, "Play", StepKit.Scale(1.08f, 0.3f), StepKit.Scale(1f, 0.3f, after: 0.3f));
            frames[i] = frame;
        }
        (open.cardCommon, open.cardRare, open.cardEpic, open.cardLegendary) = (frames[0], frames[1], frames[2], frames[3]);
        (open.rareGlow, open.epicGlow, open.legendaryGlow) = (glows[1], glows[2], glows[3]);
        (open.rareDust, open.epicDust, open.legendaryDust) = (dusts[1], dusts[2], dusts[3]);

        var words = Ui.New("Words", root.transform, 900, 330).rectTransform;
        words.anchoredPosition = WordsAt;
        open.nameText = Quiet(ScreenKit.Plain(words, "Name", "", new Vector2(0, 100), 76, 880, 110));
        open.nameText.color = Color.ParseHex("#FFE27A");
        open.rarityText = Quiet(ScreenKit.Plain(words, "Rarity", "", new Vector2(0, 0), 54, 700, 80));
        open.rarityText.gameObject.AddComponent<GradientEffect>().enabled = false;
        open.howMuchText = Quiet(ScreenKit.Plain(words, "Count", "", new Vector2(0, -100), 70, 500, 100));
        open.heroText = words.gameObject;

        open.clickSkip = TapArea(root.transform, "Skip", EventCall.To(open, static it => it.Skip()));
        open.clickNext = TapArea(root.transform, "Next", EventCall.To(open, static it => it.End()));
        Quiet(ScreenKit.Label(open.clickNext.transform, "RoadTapToClose", 48, new Vector2(0, -700), 900, 90)).color = new Color(1, 1, 1, 0.8f);
        menu.individualHero = root.gameObject;
    }

    /// <summary>
    /// The tint goes on the image and the dimming on a CanvasGroup, so either can change without
    /// the other. It starts inactive.
    /// </summary>
    static GameObject Effect(Transform parent, string name, Color color, float size, float alpha)
    {
        var glow = Quiet(ScreenKit.Image(parent, name, "hint_glow", CardAt, size, size));
        glow.color = color;
        var group = glow.gameObject.AddComponent<CanvasGroup>();
        group.alpha = alpha;
        glow.gameObject.SetActive(false);
        return glow.gameObject;
    }

    /// <summary>A tap area over the whole overlay.</summary>
    static GameObject TapArea(Transform parent, string name, EventCall tap)
    {
        var area = ScreenKit.Fill(parent, name, null, Color.clear);
        area.gameObject.AddComponent<Button>().onClick.Bind(tap);
        return area.gameObject;
    }

    /// <summary>
    /// Stops the graphic from catching taps meant for the areas, and returns it with its own type
    /// so calls can be chained.
    /// </summary>
    static T Quiet<T>(T graphic) where T : Graphic
    {
        graphic.raycastTarget = false;
        return graphic;
    }
}
