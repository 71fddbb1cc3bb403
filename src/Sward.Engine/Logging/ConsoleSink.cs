namespace Sward.Engine.Logging;

/// <summary>Writes lines to standard output; warnings and errors carry a prefix so they stand out.</summary>
public sealed class ConsoleSink : ILogSink
{
    private readonly TextWriter writer;

    public ConsoleSink(TextWriter? writer = null) => this.writer = writer ?? Console.Out;

    public void Write(LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Warning: writer.WriteLine("[warning] " + message); break;
            case LogLevel.Error: writer.WriteLine("[error] " + message); break;
            default: writer.WriteLine(message); break;
        }
    }
}
