using System.Runtime.InteropServices;

namespace Trov.Engine;

/// <summary>Moves an app's 2D bodies and parts the ones that overlap, at a cost that grows in line with their number.</summary>
internal sealed class PhysicsWorld2D
{
    /// <summary>The share of an overlap undone in one step. Less than all of it lets a crowd settle instead of jitter.</summary>
    private const float Stiffness = 0.5f;

    /// <summary>In a heap, a few neighbours a step are enough to spread it.</summary>
    private const int MostTestsPerCell = 4;

    private const int BucketCount = 1024;
    private const int None = -1;

    private readonly List<Disc> _discs = new(Stage.UsualCapacity);
    private readonly int[] _firstInBucket = new int[BucketCount];

    public List<Collider2D> Colliders { get; } = [];

    public List<Body2D> Bodies { get; } = [];

    public void Step()
    {
        _discs.Clear();
        float widest = 0;
        foreach (Body2D body in Bodies)
        {
            body.Travel = body.Velocity * Time.PhysicsStep;
            if (body.Collider is { IsRunning: true, IsTrigger: false } collider)
            {
                var disc = new Disc(body, collider.Center + body.Travel, collider.WorldRadius);
                widest = MathF.Max(widest, 2 * disc.Radius);
                _discs.Add(disc);
            }
        }

        if (_discs.Count > 1 && widest > 0)
        {
            PartOverlaps(widest);
        }

        foreach (Body2D body in Bodies)
        {
            if (body.Travel != Vector2.Zero)
            {
                body.Owner.Position += body.Travel.WithZ();
            }
        }
    }

    public void Smooth(float stepFraction)
    {
        foreach (Body2D body in Bodies)
        {
            body.Owner.SetStepLag((body.Travel * (stepFraction - 1)).WithZ());
        }
    }

    private static int Bucket(int column, int row) => column * 37 + row & BucketCount - 1;

    private static void Part(ref Disc a, ref Disc b)
    {
        Vector2 apart = a.Center - b.Center;
        float overlap = a.Radius + b.Radius - apart.Length();
        float mobility = a.Mobility + b.Mobility;
        if (overlap > 0 && mobility > 0)
        {
            Vector2 direction = apart == Vector2.Zero ? Vector2.UnitX : apart.Normalized();
            Vector2 push = direction * (overlap * Stiffness / mobility);
            a.Shift(push * a.Mobility);
            b.Shift(-push * b.Mobility);
        }
    }

    /// <summary>Tests each disc against the earlier ones in the nine grid cells around it, then files it in its own.</summary>
    private void PartOverlaps(float cellSize)
    {
        Span<Disc> discs = CollectionsMarshal.AsSpan(_discs);
        Array.Fill(_firstInBucket, None);
        for (int i = 0; i < discs.Length; i++)
        {
            int column = (int)MathF.Floor(discs[i].Center.X / cellSize);
            int row = (int)MathF.Floor(discs[i].Center.Y / cellSize);
            for (int cell = 0; cell < 9; cell++)
            {
                int other = _firstInBucket[Bucket(column + cell % 3 - 1, row + cell / 3 - 1)];
                for (int tests = 0; other != None && tests < MostTestsPerCell; tests++, other = discs[other].Next)
                {
                    Part(ref discs[i], ref discs[other]);
                }
            }

            ref int first = ref _firstInBucket[Bucket(column, row)];
            (discs[i].Next, first) = (first, i);
        }
    }

    /// <summary>A solid body during one step.</summary>
    private struct Disc(Body2D body, Vector2 center, float radius)
    {
        public readonly float Radius = radius;
        public readonly float Mobility = body.IsKinematic ? 0 : 1;
        public Vector2 Center = center;
        public int Next;

        public void Shift(Vector2 by)
        {
            Center += by;
            body.Travel += by;
        }
    }
}
