using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>
/// What a kind's unit template is dressed with, asked by the name of the kind's field that takes it:
/// the visuals its effect leaves and the clips it plays besides the common ones, as the kind's content
/// names their sprites and clips.
/// </summary>
public interface IUnitLook
{
    /// <summary>A visual that stays on the enemy it marks, at an offset from the enemy.</summary>
    GameObject Marker(string field, Vector3 offset = default);
    /// <summary>A visual that plays for a moment and goes by itself.</summary>
    GameObject Passing(string field, float seconds);
    /// <summary>The puddle left on the road.</summary>
    GameObject Puddle(string field);
    /// <summary>The toxic cloud left where a trapped enemy dies.</summary>
    GameObject ToxicCloud(string field);
    string Clip(string field);
}
