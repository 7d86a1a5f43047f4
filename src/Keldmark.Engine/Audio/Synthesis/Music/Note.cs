namespace Keldmark.Engine.Audio;

/// <summary>A note of a score: when and how long in steps, and how high in semitones above A4.</summary>
readonly record struct Note(int Step, int Steps, int Semitones, float Loudness);
