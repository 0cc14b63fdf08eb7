using System.Runtime.InteropServices;

namespace Trov.Engine;

/// <summary>Moves an app's 3D bodies, pushes them out of what they run into and finds the contacts of triggers.</summary>
internal sealed class PhysicsWorld3D
{
    /// <summary>Bounds a sideways push off a surface that is nearly level, which would otherwise fling the body away.</summary>
    private const float LeastSteepness = 0.25f;

    private readonly List<Placed> _placed = [];
    private readonly TriggerContacts _contacts = new();

    public List<Collider3D> Colliders { get; } = [];

    public List<Body3D> Bodies { get; } = [];

    public void Step()
    {
        foreach (Body3D body in Bodies)
        {
            body.Travel = Vector3.Zero;
            Shift(body, body.Velocity * Time.PhysicsStep);
        }

        _placed.Clear();
        if (Colliders.Count > 1)
        {
            MeetNeighbours();
        }

        _contacts.Report();
    }

    public void Smooth(float stepFraction)
    {
        foreach (Body3D body in Bodies)
        {
            // A body without a velocity is moved by something else on every frame, and must be drawn where that put it.
            body.Owner.SetStepLag(body.Velocity == Vector3.Zero ? Vector3.Zero : body.Travel * (stepFraction - 1));
        }
    }

    private static void Shift(Body3D body, Vector3 by)
    {
        if (by != Vector3.Zero)
        {
            body.Owner.Position += by;
            body.Travel += by;
        }
    }

    private static void Push(in Placed placed, Vector3 direction, float distance)
    {
        if (placed.Body is { } body)
        {
            Vector3 level = direction with { Y = 0 };
            Shift(body, distance * (level / MathF.Max(level.LengthSquared(), LeastSteepness)));
        }
    }

    /// <summary>Sweeps along x, so that each collider is tested only against those it shares some of that axis with.</summary>
    private void MeetNeighbours()
    {
        foreach (Collider3D collider in Colliders)
        {
            Body3D? body = collider.Owner.FindInParents<Body3D>() is { IsRunning: true } running ? running : null;
            _placed.Add(new Placed(collider, collider.Bounds, body, TriggerContacts.HasHandler(collider)));
        }

        Span<Placed> placed = CollectionsMarshal.AsSpan(_placed);
        placed.Sort(static (a, b) => a.Bounds.Min.X.CompareTo(b.Bounds.Min.X));
        for (int i = 0; i < placed.Length; i++)
        {
            for (int j = i + 1; j < placed.Length && placed[j].Bounds.Min.X <= placed[i].Bounds.Max.X; j++)
            {
                if (placed[i].Bounds.Overlaps(placed[j].Bounds))
                {
                    Meet(placed[i], placed[j]);
                }
            }
        }
    }

    private void Meet(in Placed a, in Placed b)
    {
        bool isTrigger = a.Collider.IsTrigger || b.Collider.IsTrigger;
        bool matters = isTrigger ? a.HasHandler || b.HasHandler : a.IsPushable || b.IsPushable;
        bool areOne = a.Collider.Owner == b.Collider.Owner || (a.Body is not null && a.Body == b.Body);
        if (!matters || areOne || a.Collider.IsIgnoring(b.Collider))
        {
            return;
        }

        float depth = Solid.Overlap(a.Collider.Solid, b.Collider.Solid, out Vector3 wayOut);
        if (isTrigger && depth >= 0)
        {
            _contacts.Add(a.Collider, b.Collider);
            _contacts.Add(b.Collider, a.Collider);
        }
        else if (depth > 0)
        {
            float share = a.IsPushable && b.IsPushable ? depth / 2 : depth;
            Push(a, wayOut, share);
            Push(b, -wayOut, share);
        }
    }

    /// <summary>A collider during one step.</summary>
    private readonly record struct Placed(Collider3D Collider, Box3D Bounds, Body3D? Body, bool HasHandler)
    {
        public bool IsPushable => Body is not null;
    }
}
