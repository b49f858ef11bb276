using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The profile panel's picker: the avatar and frame picked among those the arenas have made available,
/// shown large with their notices, and applied to the profile by the choose button. The picks themselves
/// are the hub's, handed in by each call.
/// </summary>
sealed class ProfilePicker(MenuManager hub)
{
    static readonly Color Highlight = new(1, 1, 100 / 255f, 1);

    /// <summary>Each avatar and frame learns the hub and whether the current arena has made it available.</summary>
    public void CheckAvatarsAndFrames()
    {
        foreach (var item in hub.avatar) CheckItem(item);
        foreach (var item in hub.frame) CheckItem(item);
    }

    void CheckItem(Image item)
    {
        if (item.gameObject.GetComponent<AvaAndFrame>() is not { } availability) return;
        availability.menuManager = hub;
        availability.Check();
    }

    static bool Available(Image? item) => item?.gameObject.GetComponent<AvaAndFrame>() is { enable: true };

    public void ClickAvatarCategory(ref Image? lastAvatar)
    {
        if (lastAvatar is null)
        {
            if (hub.avatarIndex < 0 || hub.avatarIndex >= hub.avatar.Count) return;
            var first = hub.avatar[hub.avatarIndex];
            if (hub.avatarMenu is not null) hub.avatarMenu.sprite = first.sprite;
            if (hub.panelAvatar is not null) hub.panelAvatar.sprite = first.sprite;
            HighlightAvatar(first, true);
            AvatarNotice(first);
            lastAvatar = first;
            return;
        }
        foreach (var item in hub.avatar)
        {
            var picked = item == lastAvatar;
            HighlightAvatar(item, picked);
            if (!picked) continue;
            if (hub.panelAvatar is not null) hub.panelAvatar.sprite = item.sprite;
            AvatarNotice(item);
        }
    }

    public void ClickFrameCategory(ref Image? lastFrame)
    {
        if (lastFrame is null)
        {
            if (hub.frameIndex < 0 || hub.frameIndex >= hub.frame.Count) return;
            var first = hub.frame[hub.frameIndex];
            if (hub.frameMenu is not null) hub.frameMenu.sprite = first.sprite;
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
        foreach (var item in hub.avatar)
            if (item.gameObject == tapped) picked = item;
        if (picked is null) return;
        foreach (var item in hub.avatar)
        {
            item.transform.localScale = Vector3.One;
            HighlightAvatar(item, item == picked);
        }
        if (hub.panelAvatar is not null) hub.panelAvatar.sprite = picked.sprite;
        AvatarNotice(picked);
        lastAvatar = picked;
    }

    /// <summary>The frame just tapped shows large, carries the marker and is picked.</summary>
    public void ChooseFrame(ref Image? lastFrame)
    {
        var tapped = InputDispatcher.current?.selected;
        foreach (var item in hub.frame)
            if (item.gameObject == tapped) PickFrame(item, ref lastFrame);
    }

    void PickFrame(Image item, ref Image? lastFrame)
    {
        if (hub.panelFrame is not null) hub.panelFrame.sprite = item.sprite;
        if (hub.frameArrow is { } arrow)
        {
            arrow.SetParent(item.transform, false);
            arrow.anchoredPosition = arrow.anchoredPosition with { X = 0 };
        }
        FrameNotice(item);
        lastFrame = item;
    }

    /// <summary>
    /// The picked avatar and frame that are available become the profile's and are saved; the updated
    /// notice plays only when something was saved.
    /// </summary>
    public void ChooseFinal(Image? lastAvatar, Image? lastFrame)
    {
        var saved = false;
        SaveWrites.OneStep(() =>
        {
            if (Available(lastAvatar))
            {
                if (hub.avatarMenu is not null) hub.avatarMenu.sprite = lastAvatar!.sprite;
                hub.wallet.Set(ProfileValue.AvatarIndex, hub.avatar.IndexOf(lastAvatar!));
                saved = true;
            }
            if (Available(lastFrame))
            {
                if (hub.frameMenu is not null) hub.frameMenu.sprite = lastFrame!.sprite;
                hub.wallet.Set(ProfileValue.FrameIndex, hub.frame.IndexOf(lastFrame!));
                saved = true;
            }
        });
        if (saved) hub.profileUpdatedPlays.Play();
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
        hub.avatarUnavailable?.SetActive(!available);
        hub.chooseButton?.SetActive(available);
        hub.frameUnavailable?.SetActive(false);
    }

    void FrameNotice(Image item)
    {
        var available = Available(item);
        hub.avatarUnavailable?.SetActive(false);
        hub.frameUnavailable?.SetActive(!available);
        hub.chooseButton?.SetActive(available);
    }
}
