/*
 * Lets callers read or replace a colour without knowing its holder's type.
 */
namespace Keldmark.Engine.Rendering;

public interface ITinted
{
    Color Color { get; set; }
}
