/*
 * Feeds the "1 start-up" case of NamesTests, which resolves each owner to one type and then looks
 * for each listed member on it and its base classes. Public, private, instance and static members
 * all count, so renaming even a listed private field calls for a change to its row as well.
 * LoadingStart and CanvasLoading list many of the same fields, yet each is a separate owner and
 * must satisfy its own row.
 */
using static Gleamfort.Tests.Names.Name;

namespace Gleamfort.Tests.Names;

/// <summary>Start-up and shared services: the save codec, sound, loading, languages, step animations and screen-fit widgets.</summary>
static class StartUpNames
{
    /// <summary>
    /// Owner names are compared with case, so someAnimation and all have to stay lower-case, and
    /// "Yant.Encrypt" asks for an Encrypt directly inside Yant, be that a namespace or an outer
    /// type. The rows for Record, CameraWidth and CanvasMatch give no names: the loop over them
    /// does not run, and the row checks only that exactly one such type exists. A second game type
    /// called Record would therefore fail with "Record (type: 2 types of that name)", and the row
    /// would need a longer owner text to tell them apart.
    /// </summary>
    public static readonly NameRow[] Rows =
    [
        new("Yant.Encrypt", Operation, "SaveEncrypt LoadEncrypt"),

        new("Sound", Field, "isMusic"),
        new("Sound", Operation, "Play PlayOneShot SlowDown PlayInvoke invokePlay"),
        new("SoundManager", Field, "cardDrag cardTap instant upgrade explosion click chestDrop cardCommon cardRare goldOpen rubyOpen " +
            "heroUpgrade receivedCard skipChest"),

        new("LoadingStart", Field, "delay SceneName slider bg isPercent percentTxt internetLost techBreak"),
        new("LoadingStart", Operation, "Do Reload InternetLost TechBreak Timer Loadasync CheckInternetConnection CheckVesmarinServer"),
        new("CanvasLoading", Field, "delay SceneName slider blackBg goToMenu bg isPercent percentTxt"),
        new("CanvasLoading", Operation, "Timer"),

        new("MultiLanguage", Field, "english russian chinese french german japanese korean portuguese italian spanish turkish text"),
        new("MultiLangStart", Field, "menu manualFont menuManager latin cyrillic japanese chinese"),

        new("AnimationPro", Field, "someAnimation rect checkFrameSecond check once isPlaying x index frameTime eachTime mainIndex coll " +
            "Event seq1 whatType"),
        new("AnimationPro", Operation, "CallByName Kill Complete EventOff EventOn frameWait StartSkeleton DestroyObject"),
        new("someAnimation", Field, "mono name playOnStart infinityStartPlay destroyOnComplete loop advanced destroyCollidedObj " +
            "destroyTime offCollidedObj offCollidedBoxCollider al objectsToActive objectsToDeactive Play isEnd"),
        new("all", Field, "mono record checkDot hide offEventTrigger onEventTrigger afterTime intervalTime Fade enableJumpAnchorPos " +
            "linear offFade offPosition addPosition offRotation offScale jumpPosition jumpPower position rotation Simple Beyond360 scale " +
            "durationDot Events checkAnim gameObjectAnim durationAnim offEventTriggerAnim onEventTriggerAnim eventsAnim checkFrame " +
            "frames waitTime eachFrameDuration offPreviousFrame offAllFrame offEventTriggerFrame onEventTriggerFrame eventsFrame " +
            "checkPart particle durationPart offEventTriggerPart onEventTriggerPart eventsPart checkSkeleton waitSkeletonTime " +
            "spriteSkeleton skeletonSprite skeleton animationState durationSkeleton offEventTriggerSkeleton onEventTriggerSkeleton " +
            "eventsSkeleton"),
        new("Record", TypeName),

        new("CameraWidth", TypeName),
        new("CanvasMatch", TypeName),
        new("MatchWidth", Field, "sceneWidth"),
        new("ContentWidth", Field, "indent childsWidth"),
        new("PanelWidthByText", Field, "text width minSize maxSize indent height minSizeH maxSizeH indentH"),
        new("MoreUiShiny", Field, "minEffectFactor maxEffectFactor startDelay duration loopDelay time can to1"),
        new("MoreUiShiny", Operation, "BoolCan"),
        new("BgTransition", Field, "duration doo"),
        new("BgTransition", Operation, "Do"),
        new("PreferenceEvents", Field, "preferenceName preferenceValue awake start update equals notEqual"),
        new("PreferenceEvents", Operation, "DeletePreference"),
        new("ModelNotAviable", Field, "model"),
        new("InstantByClick", Field, "obj parent selfPos pos"),
        new("InstantByClick", Operation, "Instantiate"),
    ];
}
