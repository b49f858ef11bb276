using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>One named animation of a step animation player, set with the screen.</summary>
[Serializable]
public sealed class someAnimation
{
    /// <summary>Authoring aid only.</summary>
    public Component? mono;
    public string name = "Animation Name";
    /// <summary>Starts when the element is enabled; not found by name while set.</summary>
    public bool playOnStart;
    /// <summary>Keeps playOnStart after the end.</summary>
    public bool infinityStartPlay;
    public bool destroyOnComplete;
    public bool loop;
    /// <summary>Enables the actions on the other object of a trigger contact.</summary>
    public bool advanced;
    public bool destroyCollidedObj;
    public float destroyTime;
    public bool offCollidedObj;
    public bool offCollidedBoxCollider;
    public List<all> al = [];
    public List<GameObject> objectsToActive = [];
    public List<GameObject> objectsToDeactive = [];
    /// <summary>Playing, or due to start its current step.</summary>
    public bool Play;
    public bool isEnd;
}

// The step record keeps the name the screen data gives it.
#pragma warning disable CS8981
/// <summary>One step of an animation: up to five kinds of action played side by side.</summary>
[Serializable]
public sealed class all
#pragma warning restore CS8981
{
    public Component? mono;
    /// <summary>Authoring: the recorder copies a pose into this step.</summary>
    public bool record;

    // Tween step.
    public bool checkDot;
    public bool hide;
    public bool offEventTrigger;
    public bool onEventTrigger;
    /// <summary>Delay of every kind's switching input on, s.</summary>
    public float afterTime;
    public float intervalTime;
    public float Fade = 1f;
    public bool enableJumpAnchorPos;
    public bool linear;
    public bool offFade;
    public bool offPosition;
    public bool addPosition;
    public bool offRotation;
    public bool offScale;
    public Vector3 jumpPosition;
    public float jumpPower;
    public Vector3 position;
    public Vector3 rotation;
    public bool Simple = true;
    public bool Beyond360;
    public Vector2 scale;
    public float durationDot = 1f;
    public EventList Events = new();

    // Clip.
    public bool checkAnim;
    public ClipPlayer? gameObjectAnim;
    public float durationAnim = 1f;
    public bool offEventTriggerAnim;
    public bool onEventTriggerAnim;
    public EventList eventsAnim = new();

    // Frame sequence.
    public bool checkFrame;
    public GameObject[] frames = [];
    public float waitTime;
    public float eachFrameDuration;
    public bool offPreviousFrame;
    public bool offAllFrame;
    public bool offEventTriggerFrame;
    public bool onEventTriggerFrame;
    public EventList eventsFrame = new();

    // Particles.
    public bool checkPart;
    public ParticleEffect? particle;
    public float durationPart = 1f;
    public bool offEventTriggerPart;
    public bool onEventTriggerPart;
    public EventList eventsPart = new();

    // Skeleton.
    public bool checkSkeleton;
    public float waitSkeletonTime;
    public bool spriteSkeleton;
    public WorldSkeleton? skeletonSprite;
    public UiSkeleton? skeleton;
    public string animationState = "";
    public float durationSkeleton = 1f;
    public bool offEventTriggerSkeleton;
    public bool onEventTriggerSkeleton;
    public EventList eventsSkeleton = new();
}
