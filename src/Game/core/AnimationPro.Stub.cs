/*
 * Counts input switches: EventOff adds one, and EventOn forgets the scheduled times already due,
 * then takes one away; the other helpers return the step unchanged or discard their argument.
 */
using Gleamfort.Engine;

namespace Gleamfort.Core;

// Temporary until the engine's presentation lands.
public sealed partial class AnimationPro
{
    public int inputOffCount;
    void SwitchOwnContacts(bool on) { _ = on; }
    public void EventOff() => inputOffCount++;
    public void EventOn() { ForgetEventOnsDue(); inputOffCount--; }
    static object? Events(all s) => s;
    static object? EventsAnim(all s) => s;
    static object? EventsFrame(all s) => s;
    static object? EventsPart(all s) => s;
    static object? EventsSkeleton(all s) => s;
    static void RunList(object? list) { _ = list; }
}
