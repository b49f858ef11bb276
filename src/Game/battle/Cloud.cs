using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>Decor cloud of a level: drifts to where it spawns its successor, then on to where it vanishes.</summary>
public sealed class Cloud : Component
{
    /// <summary>World units per second.</summary>
    public float speed = 5f;
    /// <summary>Template of the next cloud.</summary>
    public GameObject? cloud;
    public Vector3 firstPos;
    public Vector3 finalPos;
    public bool useStartPos;
    public Vector3 startPos;
    /// <summary>The next cloud has not been spawned yet.</summary>
    public bool once = true;

    protected override void OnFirstFrame()
    {
        if (useStartPos) transform.position = startPos;
    }

    protected override void OnFrame()
    {
        if (Same(transform.position, firstPos))
        {
            if (once)
            {
                if (cloud is not null) Objects.Copy(cloud, transform.parent).name = cloud.name;
                once = false;
            }
        }
        else if (once)
        {
            transform.position = MoveTowards(transform.position, firstPos, speed * Clock.deltaTime);
            return;
        }
        transform.position = MoveTowards(transform.position, finalPos, speed * Clock.deltaTime);
        if (Same(transform.position, finalPos)) Objects.Destroy(gameObject);
    }

    static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        var length = d.Length();
        return length <= step || length == 0 ? to : from + d / length * step;
    }
}
