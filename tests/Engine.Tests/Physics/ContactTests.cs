using System.Numerics;

namespace Gleamfort.Engine.Tests.Physics;

public class ContactTests
{
    sealed class Counter : Component, ITriggerReceiver
    {
        public int begins, ends;
        public Collider2D? last;
        public void OnTriggerBegin(Collider2D other) { begins++; last = other; }
        public void OnTriggerEnd(Collider2D other) => ends++;
    }

    static Counter Enemy()
    {
        var enemy = new GameObject("enemy");
        enemy.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        return enemy.AddComponent<Counter>();
    }

    static (Counter area, CircleCollider2D circle) Area(Vector3 at)
    {
        var go = new GameObject("area");
        go.transform.position = at;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 1f;
        return (go.AddComponent<Counter>(), circle);
    }

    [Theory]
    [InlineData("destroyed", 1, 0)]
    [InlineData("collider switched off", 1, 0)]
    [InlineData("collider removed", 1, 0)]
    [InlineData("object hidden", 1, 0)]
    [InlineData("moved away", 1, 1)]
    [InlineData("switched off and on", 2, 0)]
    public void An_area_appearing_over_an_enemy_begins_one_contact(string then, int begins, int ends)
    {
        var host = new HeadlessHost();
        var enemy = Enemy();
        host.Step(2);
        var (area, circle) = Area(new Vector3(0.5f, 0, 0));
        host.Step(3);
        Assert.Equal(1, enemy.begins);
        Assert.Equal(1, area.begins);
        Assert.Same(circle, enemy.last);

        switch (then)
        {
            case "destroyed": Objects.Destroy(area.gameObject); break;
            case "collider switched off": circle.enabled = false; break;
            case "collider removed": Objects.Destroy(circle); break;
            case "object hidden": area.gameObject.SetActive(false); break;
            case "moved away": area.transform.position = new Vector3(5, 0, 0); break;
            case "switched off and on":
                circle.enabled = false;
                host.Step();
                circle.enabled = true;
                break;
        }
        host.Step(3);
        Assert.Equal(begins, enemy.begins);
        Assert.Equal(ends, enemy.ends);
    }

    [Fact]
    public void Shapes_touch_by_their_scaled_sizes()
    {
        var host = new HeadlessHost();
        var enemy = Enemy();
        enemy.transform.localScale = new Vector3(2, 2, 1);
        var (far, _) = Area(new Vector3(0, 1.6f, 0));
        var (near, _) = Area(new Vector3(1.4f, 0, 0));
        host.Step();
        Assert.Equal(0, far.begins);
        Assert.Equal(1, near.begins);
        Assert.Equal(1, enemy.begins);
    }

    [Fact]
    public void Steady_contacts_allocate_nothing()
    {
        var host = new HeadlessHost();
        for (var i = 0; i < 10; i++) Enemy().transform.position = new Vector3(i * 0.1f, 0, 0);
        Area(Vector3.Zero);
        host.Step(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
