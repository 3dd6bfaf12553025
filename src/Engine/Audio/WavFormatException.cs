namespace FrontlineDelta.Engine.Audio;

/// <summary>Bytes that are not a WAV file this engine reads; the message says what is wrong.</summary>
public sealed class WavFormatException : FormatException
{
    public WavFormatException()
    {
    }

    public WavFormatException(string message)
        : base(message)
    {
    }

    public WavFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
