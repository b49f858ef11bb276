using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The profile panel's picker: the avatar and frame picked among those the arenas have made available,
/// shown large with their notices, and applied to the profile by the choose button. The picks themselves
/// are the hub's, handed in by each call; <paramref name="saved"/> tells the player a choice was saved.
/// </summary>
sealed class ProfilePicker(Wallet wallet, ICurrentArena arena, Action saved)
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
    /// <summary>The top bar's avatar and frame: what the choose button changes.</summary>
    public Image? avatarMenu;
    public Image? frameMenu;

    /// <summary>Each avatar and frame learns the arena and whether the current arena has made it available.</summary>
    public void CheckAvatarsAndFrames()
    {
        foreach (var item in avatar) CheckItem(item);
        foreach (var item in frame) CheckItem(item);
    }

    void CheckItem(Image item)
    {
        if (item.gameObject.GetComponent<AvaAndFrame>() is not { } availability) return;
        availability.menuManager = arena;
        availability.Check();
    }

    static bool Available(Image? item) => item?.gameObject.GetComponent<AvaAndFrame>() is { enable: true };

    public void ClickAvatarCategory(ref Image? lastAvatar)
    {
        if (lastAvatar is null)
        {
            if (wallet.Profile.AvatarIndex < 0 || wallet.Profile.AvatarIndex >= avatar.Count) return;
            var first = avatar[wallet.Profile.AvatarIndex];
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

    public void ClickFrameCategory(ref Image? lastFrame)
    {
        if (lastFrame is null)
        {
            if (wallet.Profile.FrameIndex < 0 || wallet.Profile.FrameIndex >= frame.Count) return;
            var first = frame[wallet.Profile.FrameIndex];
            if (frameMenu is not null) frameMenu.sprite = first.sprite;
            PickFrame(first, ref lastFrame);
            return;
        }
        PickFrame(lastFrame, ref lastFrame);
    }

    /// <summary>The avatar just tapped shows large and is picked, not yet applied.</summary>
    public void ChooseAvatar(ref Image? lastAvatar)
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

    /// <summary>The frame just tapped shows large, carries the marker and is picked.</summary>
    public void ChooseFrame(ref Image? lastFrame)
    {
        var tapped = InputDispatcher.current?.selected;
        foreach (var item in frame)
            if (item.gameObject == tapped) PickFrame(item, ref lastFrame);
    }

    void PickFrame(Image item, ref Image? lastFrame)
    {
        if (panelFrame is not null) panelFrame.sprite = item.sprite;
        if (frameArrow is { } arrow)
        {
            arrow.SetParent(item.transform, false);
            arrow.anchoredPosition = arrow.anchoredPosition with { X = 0 };
        }
        FrameNotice(item);
        lastFrame = item;
    }

    /// <summary>The top bar's avatar and frame as the profile names them, by their pictures' numbers.</summary>
    public void PaintPortrait()
    {
        if (avatarMenu is not null) avatarMenu.sprite = "avatar_" + wallet.Profile.AvatarIndex;
        if (frameMenu is not null) frameMenu.sprite = "frame_" + wallet.Profile.FrameIndex;
    }

    /// <summary>The name field confirmed: the name, cleaned, is saved and shown, and the player told.</summary>
    public void ChangeName(string? name)
    {
        wallet.SetName(name);
        saved();
    }

    /// <summary>
    /// The picked avatar and frame that are available become the profile's and are saved; the updated
    /// notice plays only when something was saved.
    /// </summary>
    public void ChooseFinal(Image? lastAvatar, Image? lastFrame)
    {
        var changed = false;
        SaveWrites.OneStep(() =>
        {
            if (Available(lastAvatar))
            {
                if (avatarMenu is not null) avatarMenu.sprite = lastAvatar!.sprite;
                wallet.Set(ProfileValue.AvatarIndex, avatar.IndexOf(lastAvatar!));
                changed = true;
            }
            if (Available(lastFrame))
            {
                if (frameMenu is not null) frameMenu.sprite = lastFrame!.sprite;
                wallet.Set(ProfileValue.FrameIndex, frame.IndexOf(lastFrame!));
                changed = true;
            }
        });
        if (changed) saved();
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
