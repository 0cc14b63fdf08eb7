using System.Runtime.InteropServices;

namespace Trov.Engine;

/// <summary>
/// Draws solid things from back to front without a depth buffer. Distance alone would put a wide floor over the things
/// on its far half, so each pair that overlaps on the screen is asked which hides which.
/// </summary>
internal sealed class DepthSorter
{
    private const int None = -1;

    private readonly List<Piece> _pieces = [];
    private readonly List<(float Key, int Piece)> _order = [];

    /// <summary>Linked lists, one for each piece, of the pieces that must be drawn before it.</summary>
    private readonly List<(int Piece, int Next)> _hidden = [];

    private Span<Piece> Pieces => CollectionsMarshal.AsSpan(_pieces);

    private Span<(float Key, int Piece)> Order => CollectionsMarshal.AsSpan(_order);

    public void Add(Renderer renderer, in Matrix4x4 toScreen)
    {
        if (renderer.Volume is { } volume && Cover(volume, toScreen) is var cover && cover.Overlaps(Screen.Bounds))
        {
            _order.Add((cover.Min.X, _pieces.Count));
            _pieces.Add(new Piece(renderer, toScreen, cover, new Occluder(volume, renderer.Owner.DrawnWorldMatrix)));
        }
    }

    /// <summary>Draws what was added, and forgets it.</summary>
    public void Draw(in Brush world)
    {
        FindWhatHidesWhat(Camera.Main?.Eye ?? default);

        // Starting from the farthest keeps the order plausible even where three pieces hide each other in a ring.
        foreach (ref (float Key, int Piece) entry in Order)
        {
            entry.Key = -Pieces[entry.Piece].ToScreen.M43;
        }

        Order.Sort();
        foreach ((_, int piece) in Order)
        {
            DrawOverWhatItHides(piece, world);
        }

        _pieces.Clear();
        _order.Clear();
        _hidden.Clear();
    }

    /// <summary>The part of the screen that a volume can reach; an inverted box when it is behind the camera.</summary>
    private static Box Cover(Box3D volume, in Matrix4x4 toScreen)
    {
        const int Corners = 8;
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        int behind = 0;
        for (int i = 0; i < Corners; i++)
        {
            var corner = Vector4.Transform(volume.Min + (volume.Size * new Vector3(i & 1, (i >> 1) & 1, i >> 2)), toScreen);
            if (corner.Z < ViewClipper.NearestDepth)
            {
                behind++;
            }
            else
            {
                (min, max) = (Vector2.Min(min, corner.AsVector2() / corner.W), Vector2.Max(max, corner.AsVector2() / corner.W));
            }
        }

        return behind is > 0 and < Corners ? Screen.Bounds : new Box(min, max);
    }

    private void FindWhatHidesWhat(Vector4 eye)
    {
        Span<Piece> pieces = Pieces;
        Span<(float Left, int Piece)> fromLeft = Order;
        fromLeft.Sort();
        for (int i = 0; i < fromLeft.Length; i++)
        {
            int a = fromLeft[i].Piece;
            for (int j = i + 1; j < fromLeft.Length && fromLeft[j].Left < pieces[a].Cover.Max.X; j++)
            {
                int b = fromLeft[j].Piece;
                if (pieces[a].Cover.Overlaps(pieces[b].Cover) && Occluder.Compare(pieces[a].Occluder, pieces[b].Occluder, eye) is { } front)
                {
                    // Pieces in one plane, as a shadow is with the ground, keep the order of the scene's tree.
                    (int over, int under) = (front == 0 ? a > b : front > 0) ? (a, b) : (b, a);
                    _hidden.Add((under, pieces[over].FirstHidden));
                    pieces[over].FirstHidden = _hidden.Count - 1;
                }
            }
        }
    }

    private void DrawOverWhatItHides(int index, in Brush world)
    {
        ref Piece piece = ref Pieces[index];
        if (piece.IsTaken)
        {
            return;
        }

        piece.IsTaken = true;
        for (int link = piece.FirstHidden; link != None; link = _hidden[link].Next)
        {
            DrawOverWhatItHides(_hidden[link].Piece, world);
        }

        piece.Renderer.Draw(world with { ToScreen = piece.ToScreen });
    }

    /// <summary>A renderer during one frame.</summary>
    private struct Piece(Renderer renderer, Matrix4x4 toScreen, Box cover, Occluder occluder)
    {
        public readonly Renderer Renderer = renderer;
        public readonly Matrix4x4 ToScreen = toScreen;
        public readonly Box Cover = cover;
        public readonly Occluder Occluder = occluder;
        public int FirstHidden = None;
        public bool IsTaken;
    }
}
