using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>Scripted pointer and keys for the headless host; points in the display's frame.</summary>
public static class HeadlessInput
{
    extension(HeadlessHost host)
    {
        public void PointerDown(float x, float y) => Input.PointerDown(new Vector2(x, y));
        public void PointerMove(float x, float y) => Input.PointerMove(new Vector2(x, y));
        public void PointerUp(float x, float y) => Input.PointerUp(new Vector2(x, y));

        /// <summary>Down and up at one point.</summary>
        public void Tap(float x, float y)
        {
            host.PointerDown(x, y);
            host.PointerUp(x, y);
        }

        /// <summary>Down at one point, moved in steps (a frame each) to another, and up there.</summary>
        public void Drag(Vector2 from, Vector2 to, int steps = 5)
        {
            Input.PointerDown(from);
            for (var i = 1; i <= steps; i++)
            {
                host.Step();
                Input.PointerMove(Vector2.Lerp(from, to, (float)i / steps));
            }
            Input.PointerUp(to);
        }

        public void Key(string key) => Input.KeyDown(key);
        public void TypeText(string text) => Input.TypeText(text);
    }
}
