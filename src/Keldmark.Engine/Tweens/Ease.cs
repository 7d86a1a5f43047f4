/*
 * Names the curves that Eases.At computes; Linear uses its fallback, t unchanged.
 */
namespace Keldmark.Engine.Tweens;

public enum Ease
{
    Linear,
    OutSine,
    InOutSine,
    OutQuad,
    InCubic,
    OutCubic,
    OutExpo,
    InBack,
    OutBack,
}
