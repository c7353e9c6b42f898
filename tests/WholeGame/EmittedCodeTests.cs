using System.Diagnostics.Tracing;
using System.Reflection.Emit;

namespace Pomelu.Tests.WholeGame;

/// <summary>Runs alone, so that what the listener hears was compiled for the game and not for a test beside it.</summary>
[CollectionDefinition(nameof(EmittedCodeTests), DisableParallelization = true)]
public sealed class AloneCollection;

[Collection(nameof(EmittedCodeTests))]
public class EmittedCodeTests
{
    private static readonly TimeSpan HearingPatience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// A method emitted at run time is freed by a finalizer once a collection finds it unused, and the Windows build died in that
    /// finalizer under Wine. A careless player's half hour through every game compiles none.
    /// </summary>
    [Fact]
    public void A_long_play_through_every_game_emits_no_code()
    {
        using var listener = new CompiledMethods();
        listener.AwaitSentinel("Before");

        SoakReport report = Soak.Run(seed: 3, minutes: 30);

        listener.AwaitSentinel("After");
        Assert.True(report.Finding is null, $"{report}");
        Assert.Equal(["SentinelBefore", "SentinelAfter"], listener.Emitted);
    }

    /// <summary>The names of the methods emitted at run time, as the runtime reports each one that it compiles.</summary>
    private sealed class CompiledMethods : EventListener
    {
        private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
        private const EventKeywords JitKeyword = (EventKeywords)0x10;
        private const uint DynamicMethodFlag = 0x1;

        // The runtime's own stubs for calls into native code and for delegates: made once, kept, and never finalized.
        private const string RuntimeStubPrefix = "IL_STUB_";

        private readonly List<string> _emitted = [];

        public string[] Emitted
        {
            get
            {
                lock (_emitted) return [.. _emitted];
            }
        }

        /// <summary>Emits and calls a method of that name, and waits until the listener hears of it.</summary>
        public void AwaitSentinel(string name)
        {
            var sentinel = new DynamicMethod("Sentinel" + name, typeof(int), []);
            ILGenerator code = sentinel.GetILGenerator();
            code.Emit(OpCodes.Ldc_I4_1);
            code.Emit(OpCodes.Ret);
            sentinel.CreateDelegate<Func<int>>()();

            DateTime deadline = DateTime.UtcNow + HearingPatience;
            while (!Emitted.Contains("Sentinel" + name))
            {
                Assert.True(DateTime.UtcNow < deadline, $"The runtime never reported the method Sentinel{name}.");
                Thread.Sleep(10);
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == RuntimeEvents) EnableEvents(source, EventLevel.Verbose, JitKeyword);
        }

        protected override void OnEventWritten(EventWrittenEventArgs loaded)
        {
            if (loaded.EventName?.StartsWith("MethodLoadVerbose") != true || loaded.PayloadNames is not { } names) return;

            uint flags = Convert.ToUInt32(loaded.Payload![names.IndexOf("MethodFlags")]);
            string name = $"{loaded.Payload[names.IndexOf("MethodName")]}";
            if ((flags & DynamicMethodFlag) == 0 || name.StartsWith(RuntimeStubPrefix)) return;

            lock (_emitted) _emitted.Add(name);
        }
    }
}
