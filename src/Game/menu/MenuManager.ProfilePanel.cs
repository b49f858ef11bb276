using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The profile panel: the avatar and frame picked among those the arenas have made available, shown
/// large, and applied by the choose button; and the player's name.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The avatars and frames in index order; an avatar's child 0 is its highlight.</summary>
    public List<Image> avatar { get => picker.avatar; set => picker.avatar = value; }
    public List<Image> frame { get => picker.frame; set => picker.frame = value; }
    public Image? panelAvatar { get => picker.panelAvatar; set => picker.panelAvatar = value; }
    public Image? panelFrame { get => picker.panelFrame; set => picker.panelFrame = value; }
    /// <summary>The marker on the picked frame.</summary>
    public RectTransform? frameArrow { get => picker.frameArrow; set => picker.frameArrow = value; }
    public GameObject? chooseButton { get => picker.chooseButton; set => picker.chooseButton = value; }
    public GameObject? avatarUnavailable { get => picker.avatarUnavailable; set => picker.avatarUnavailable = value; }
    public GameObject? frameUnavailable { get => picker.frameUnavailable; set => picker.frameUnavailable = value; }
    public AnimationPro? profileUpdated;

    /// <summary>The avatar and frame last picked in the panel: what the choose button applies.</summary>
    Image? lastAvatar;
    Image? lastFrame;

    ProfilePicker picker;

    public void ClickAvatarCategory() => picker.ClickAvatarCategory(ref lastAvatar);

    public void ClickFrameCategory() => picker.ClickFrameCategory(ref lastFrame);

    /// <summary>Bound to every avatar: the one just tapped shows large and is picked, not yet applied.</summary>
    public void ChooseAvatar() => picker.ChooseAvatar(ref lastAvatar);

    /// <summary>Bound to every frame: the one just tapped shows large, carries the marker and is picked.</summary>
    public void ChooseFrame() => picker.ChooseFrame(ref lastFrame);

    /// <summary>The choose button: the picked avatar and frame that are available become the profile's and are saved.</summary>
    public void ChooseFinal() => picker.ChooseFinal(lastAvatar, lastFrame);

    /// <summary>The name field confirmed: the name, cleaned, is saved and shown.</summary>
    public void ChangeProfile() => picker.ChangeName(profileInput?.text);
}
