/*
 * Numbers the keys; Switches uses each value as a bit index below 64.
 */
namespace Keldmark.Engine.Input;

public enum Key
{
    Escape, Return, Space, Tab, F2, Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
