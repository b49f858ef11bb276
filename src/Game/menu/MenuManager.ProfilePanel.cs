using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The profile panel: the avatar and frame picked among those the arenas have made available, shown
/// large, and applied by the choose button; and the player's name.
/// </summary>
public sealed partial class MenuManager
{
    static readonly Color Highlight = new(1, 1, 100 / 255f, 1);

    /// <summary>The avatars and frames in index order; an avatar's child 0 is its highlight.</summary>
    public List<Image> avatar = [];
    public List<Image> frame = [];
    public Image? panelAvatar;
    public Image? panelFrame;
    /// <summary>The marker on the picked frame.</summary>
    public RectTransform? frameArrow;
    public GameObject? chooseButton;
    public GameObject? avatarUnavailable;
    public GameObject? frameUnavailable;
    public AnimationPro? profileUpdated;

    Image? lastAvatar;
    Image? lastFrame;

    /// <summary>Each avatar and frame learns the hub and whether the current arena has made it available.</summary>
    void CheckAvatarsAndFrames()
    {
        foreach (var item in avatar) CheckItem(item);
        foreach (var item in frame) CheckItem(item);
    }

    void CheckItem(Image item)
    {
        if (item.gameObject.GetComponent<AvaAndFrame>() is not { } availability) return;
        availability.menuManager = this;
        availability.Check();
    }

    static bool Available(Image? item) => item?.gameObject.GetComponent<AvaAndFrame>() is { enable: true };

    public void ClickAvatarCategory()
    {
        if (lastAvatar is null)
        {
            if (avatarIndex < 0 || avatarIndex >= avatar.Count) return;
            var first = avatar[avatarIndex];
            if (avatarMenu is not null) avatarMenu.sprite = first.sprite;
            if (panelAvatar is not null) panelAvatar.sprite = first.sprite;
            HighlightAvatar(first, true);
            AvatarNotice(first);
            lastAvatar = first;
            return;
        }
        foreach (var item in avatar)
        {
            var picked = item == lastAvatar;
            HighlightAvatar(item, picked);
            if (!picked) continue;
            if (panelAvatar is not null) panelAvatar.sprite = item.sprite;
            AvatarNotice(item);
        }
    }

    public void ClickFrameCategory()
    {
        if (lastFrame is null)
        {
            if (frameIndex < 0 || frameIndex >= frame.Count) return;
            var first = frame[frameIndex];
            if (frameMenu is not null) frameMenu.sprite = first.sprite;
            PickFrame(first);
            return;
        }
        PickFrame(lastFrame);
    }

    /// <summary>Bound to every avatar: the one just tapped shows large and is picked, not yet applied.</summary>
    public void ChooseAvatar()
    {
        var tapped = InputDispatcher.current?.selected;
        Image? picked = null;
        foreach (var item in avatar)
            if (item.gameObject == tapped) picked = item;
        if (picked is null) return;
        foreach (var item in avatar)
        {
            item.transform.localScale = Vector3.One;
            HighlightAvatar(item, item == picked);
        }
        if (panelAvatar is not null) panelAvatar.sprite = picked.sprite;
        AvatarNotice(picked);
        lastAvatar = picked;
    }

    /// <summary>Bound to every frame: the one just tapped shows large, carries the marker and is picked.</summary>
    public void ChooseFrame()
    {
        var tapped = InputDispatcher.current?.selected;
        foreach (var item in frame)
            if (item.gameObject == tapped) PickFrame(item);
    }

    void PickFrame(Image item)
    {
        if (panelFrame is not null) panelFrame.sprite = item.sprite;
        if (frameArrow is not null)
        {
            frameArrow.SetParent(item.transform, false);
            frameArrow.anchoredPosition = frameArrow.anchoredPosition with { X = 0 };
        }
        FrameNotice(item);
        lastFrame = item;
    }

    /// <summary>
    /// The choose button: the picked avatar and frame that are available become the profile's and are
    /// saved; the updated notice plays only when something was saved.
    /// </summary>
    public void ChooseFinal()
    {
        var saved = false;
        if (Available(lastAvatar))
        {
            if (avatarMenu is not null) avatarMenu.sprite = lastAvatar!.sprite;
            profile.Set(ProfileValue.AvatarIndex, avatar.IndexOf(lastAvatar!));
            saved = true;
        }
        if (Available(lastFrame))
        {
            if (frameMenu is not null) frameMenu.sprite = lastFrame!.sprite;
            profile.Set(ProfileValue.FrameIndex, frame.IndexOf(lastFrame!));
            saved = true;
        }
        if (!saved) return;
        UpdateData();
        profileUpdated?.CallByName("Play");
    }

    /// <summary>The name field confirmed: the name, cleaned, is saved and shown.</summary>
    public void ChangeProfile()
    {
        profile.SetName(profileInput?.text);
        profileUpdated?.CallByName("Play");
        UpdateData();
    }

    /// <summary>The highlighted avatar glows yellow with its shine and plays its step animation; a plain one does not.</summary>
    static void HighlightAvatar(Image item, bool on)
    {
        if (item.transform.childCount > 0 && item.transform.GetChild(0).gameObject is { } ring)
        {
            if (ring.GetComponent<GradientEffect>() is { } gradient) gradient.enabled = !on;
            if (ring.GetComponent<Image>() is { } image) image.color = on ? Highlight : Color.white;
            if (ring.GetComponent<ShineEffect>() is { } shine) shine.enabled = on;
        }
        if (item.gameObject.GetComponent<AnimationPro>() is { } steps) steps.enabled = on;
    }

    void AvatarNotice(Image item)
    {
        var available = Available(item);
        avatarUnavailable?.SetActive(!available);
        chooseButton?.SetActive(available);
        frameUnavailable?.SetActive(false);
    }

    void FrameNotice(Image item)
    {
        var available = Available(item);
        avatarUnavailable?.SetActive(false);
        frameUnavailable?.SetActive(!available);
        chooseButton?.SetActive(available);
    }
}
