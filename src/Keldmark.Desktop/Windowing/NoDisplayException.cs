/*
 * Reports that no usable display or graphics device was found.
 */
namespace Keldmark.Desktop;

public sealed class NoDisplayException() : Exception("there is no display with OpenGL to open a window on.");
