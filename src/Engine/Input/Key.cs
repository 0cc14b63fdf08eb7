namespace Trov.Engine;

/// <summary>The keys that components can ask about. Each has the code of its character, so hosts need no table.</summary>
public enum Key
{
    Space = ' ',
    Digit0 = '0', Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    A = 'a', B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
