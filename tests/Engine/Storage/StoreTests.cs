/*
 * Checks the store's promises across launches: values survive a restart, damage is noticed and set
 * aside, failing disks are reported and retried, and one data folder serves one game at a time.
 * Most tests run short launches through one Installation, whose data folder outlives each launch,
 * and damage or delete files during or between them. SwapCoins is the usual probe, since it
 * returns what the previous launch left and stores a new balance. Sealed forges files that pass
 * the checksum, to reach the decoder behind it.
 */
namespace Pomelu.Tests.Engine;

public sealed class StoreTests : IDisposable
{
    private readonly Installation _installation = new();

    private string Folder => _installation.Options.DataFolder;

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void A_restart_finds_what_was_stored()
    {
        // Quotes, escapes, line ends, a null character and text beyond ASCII serve as both key and
        // value, so neither may be altered by the file format.
        const string Awkward = "{\"a\":\"\\n\"}\r\n\t=\0 柚子 🍊";
        _installation.RunEngine(game =>
        {
            Store.SetInt("int", int.MinValue);
            Store.SetInt("retyped", 1);
            Store.SetString("deleted", "soon");
            game.Step();
            Store.SetString(Awkward, Awkward);
            // This comes after the last step, so it reaches the disk only if the end of the launch
            // saves too. It also replaces a number under the same key with text.
            Store.SetString("retyped", "");
        });
        _installation.RunEngine(_ => Store.Delete("deleted"));
        _installation.RunEngine(_ =>
        {
            Assert.Equal(int.MinValue, Store.GetInt("int"));
            Assert.Equal(Awkward, Store.GetString(Awkward));
            // The empty string counts as stored, so the fallback isn't used. Read as a number, the
            // same key gives the fallback 7, because it now holds text.
            Assert.Equal(("", 7), (Store.GetString("retyped", "absent"), Store.GetInt("retyped", 7)));
            Assert.False(Store.Has("deleted"));
        });
    }

    [Fact]
    public void A_frame_that_changes_nothing_allocates_nothing() => _installation.RunEngine(game =>
    {
        long Frame()
        {
            // Counts this thread's allocations only, so work on other threads doesn't blur the
            // result.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Store.SetInt("coins", 1000);
            Store.SetString("board", "123");
            Store.Delete("absent");
            game.Step();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first frame really changes the store and must allocate, which shows that the measure
        // works. The second repeats the same values and must cost nothing.
        Assert.NotEqual(0, Frame());
        Assert.Equal(0, Frame());
    });

    [Fact]
    public void Every_cut_and_every_changed_byte_is_noticed()
    {
        byte[] whole = SaveFormat.Encode(new() { ["coins"] = 5, ["board"] = "abc" });
        for (int i = 0; i < whole.Length; i++)
        {
            byte[] changed = [.. whole];
            // Flips one bit of each byte in turn, signature and checksum included. The cuts run
            // from the empty file to one byte short of the whole.
            changed[i] ^= 1;
            Assert.Throws<InvalidDataException>(() => SaveFormat.Decode(changed));
            Assert.Throws<InvalidDataException>(() => SaveFormat.Decode(whole[..i]));
        }
    }

    /// <summary>Contents that a sound checksum can't make a save: a length that is no number, one past the end, one below 0.</summary>
    public static TheoryData<byte[]> Undecodable => new()
    {
        { [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01] },
        { [0x05, (byte)'c', (byte)'o', 0x01] },
        { [0x01, (byte)'k', 0x01, 0x07] },
        { [0x80, 0x80, 0x80, 0x80, 0x08] },
    };

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void Content_that_does_not_decode_is_damage_even_under_a_sound_checksum(byte[] content) =>
        Assert.Throws<InvalidDataException>(() => SaveFormat.Decode(Sealed(content)));

    [Fact]
    public void Damaged_files_are_kept_and_the_last_good_copy_loads()
    {
        Assert.Equal(0, SwapCoins(1));
        // Now the save holds 2 and the backup 1, which is why the damaged save below yields 1.
        Assert.Equal(1, SwapCoins(2));

        File.WriteAllText(Path.Combine(Folder, SaveFile.Name), "first");
        Assert.Equal(1, SwapCoins(3));

        File.WriteAllText(Path.Combine(Folder, SaveFile.Name), "second");
        File.WriteAllText(Path.Combine(Folder, SaveFile.BackupName), "third");
        // With both copies damaged the game starts empty, finds 0 and stores 4.
        Assert.Equal(0, SwapCoins(4));
        Assert.Equal(4, SwapCoins(5));

        byte[] undecodable = Sealed([0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01]);
        File.WriteAllBytes(Path.Combine(Folder, SaveFile.Name), undecodable);
        // The launch before stored 5 and left 4 in the backup. The checksum of the planted file
        // holds, yet the load must still fall back to 4.
        Assert.Equal(4, SwapCoins(6));
        Assert.Equal(6, SwapCoins(7));

        // All four damaged contents must be kept byte for byte. Both sides are sorted as hex,
        // since the order of the files found says nothing.
        Assert.Equal(
            new[] { "first"u8.ToArray(), "second"u8.ToArray(), "third"u8.ToArray(), undecodable }.Select(Convert.ToHexString).Order(),
            Directory.GetFiles(Folder, "*.damaged-*").Select(File.ReadAllBytes).Select(Convert.ToHexString).Order());
    }

    [Fact]
    public void A_failing_disk_is_reported_once_and_tried_again()
    {
        string obstacle = Path.Combine(Folder, SaveFile.BackupName);
        string saved = Path.Combine(Folder, SaveFile.Name);
        _installation.RunEngine(game =>
        {
            Directory.CreateDirectory(obstacle);
            // Runs at least 20 frames, so that a repeated report would show, and up to 2000 while
            // waiting for the first one.
            for (int frame = 0; frame < 20 || (game.Errors.Count == 0 && frame < 2000); frame++)
            {
                // The value stops changing at 19, so later frames bring nothing new to save and
                // the final success must come from a retry.
                Store.SetInt("coins", Math.Min(frame, 19));
                game.Step();
                Thread.Sleep(5);
            }

            Assert.StartsWith("Progress can't be saved", Assert.Single(game.Errors).Text);
            game.Errors.Clear();

            Directory.Delete(obstacle);
            // No frame runs during this wait, so the retry may not depend on the game stepping or
            // on another change.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(saved), TimeSpan.FromSeconds(20)));
        });
        Assert.Equal(19, SwapCoins(0));
    }

    [Fact]
    public void A_launch_that_ends_with_unsaved_progress_says_so_last()
    {
        (bool failing, bool unsaved, string last) = _installation.RunEngine(game =>
        {
            Directory.CreateDirectory(Path.Combine(Folder, SaveFile.BackupName));
            LogEntry last = default;
            // Each entry overwrites the one before, so after the shutdown this holds the very last
            // thing logged.
            Log.Written += entry => last = entry;
            Store.SetInt("coins", 5);
            game.Step();
            bool failing = SpinWait.SpinUntil(
                () =>
                {
                    game.Step();
                    return Store.IsFailing;
                },
                TimeSpan.FromSeconds(20));

            // Shutting down inside the launch lets the test read the final log entry and the
            // store's state before RunEngine returns.
            Runtime.Shutdown();
            game.Errors.Clear();
            return (failing, Store.IsFailing, $"{last.Kind}: {last.Text}");
        });

        Assert.True(failing && unsaved);
        Assert.StartsWith("Error: The game ends with progress that could not be saved", last);
    }

    [Fact]
    public void A_data_folder_deleted_under_the_game_is_locked_again_when_it_comes_back()
    {
        string folder = Folder, saved = Path.Combine(folder, SaveFile.Name);
        bool turnedAway = _installation.RunEngine(game =>
        {
            Store.SetInt("coins", 1);
            game.Step();
            Assert.True(SpinWait.SpinUntil(() => File.Exists(saved), TimeSpan.FromSeconds(20)));

            // Deleting the folder takes the lock with it. The save that follows must bring back
            // both, or the second opening below would succeed.
            Directory.Delete(folder, recursive: true);
            Store.SetInt("coins", 2);
            game.Step();
            Assert.True(SpinWait.SpinUntil(() => File.Exists(saved), TimeSpan.FromSeconds(20)));

            using var second = new SaveFile(folder);
            try
            {
                second.Open();
                return false;
            }
            catch (AlreadyRunningException)
            {
                return true;
            }
        });

        Assert.True(turnedAway);
        Assert.Equal(2, SwapCoins(3));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Progress_deleted_under_a_game_that_changes_nothing_is_saved_again(bool wholeFolder)
    {
        _installation.RunEngine(_ => Store.SetInt("coins", 7));
        string folder = Folder, saved = Path.Combine(folder, SaveFile.Name);
        _installation.RunEngine(game =>
        {
            // This launch never sets a value, so only noticing that the files are gone can bring
            // the save back. Both copies go, as either one might otherwise be loaded.
            game.Step();
            if (wholeFolder) Directory.Delete(folder, recursive: true);
            else Array.ForEach([saved, Path.Combine(folder, SaveFile.BackupName)], File.Delete);
            Assert.True(SpinWait.SpinUntil(
                () =>
                {
                    game.Step();
                    return File.Exists(saved);
                },
                TimeSpan.FromSeconds(5)));
        });
        Assert.Equal(7, SwapCoins(0));
    }

    [Fact]
    public void A_save_that_is_gone_at_the_end_and_cannot_be_written_again_is_unsaved_progress()
    {
        _installation.RunEngine(_ => Store.SetInt("coins", 7));
        string folder = Folder;
        bool unsaved = _installation.RunEngine(game =>
        {
            game.Step();
            Directory.Delete(folder, recursive: true);
            // A plain file in the folder's place keeps the shutdown from creating the folder
            // again, so the last save has to fail. The folder is put back once the shutdown is
            // over.
            File.WriteAllText(folder, "a file where the folder was");
            Runtime.Shutdown();
            game.Errors.Clear();
            File.Delete(folder);
            Directory.CreateDirectory(folder);
            return Store.IsFailing;
        });
        Assert.True(unsaved);
    }

    [Fact]
    public void A_second_launch_is_turned_away_until_the_first_ends()
    {
        // Creating a SaveFile claims nothing; only Open does. The same object may try again after
        // a refusal, once the first is disposed.
        using var second = new SaveFile(Folder);
        using (var first = new SaveFile(Folder))
        {
            first.Open();
            Assert.Throws<AlreadyRunningException>(second.Open);
        }

        Assert.Empty(second.Open());
    }

    /// <summary>A save file of these bytes between its signature and a checksum that holds.</summary>
    internal static byte[] Sealed(byte[] content)
    {
        // An empty save is its signature and an eight-byte checksum, so cutting the last eight
        // bytes leaves the signature to build on.
        byte[] empty = SaveFormat.Encode([]);
        byte[] bytes = [.. empty.AsSpan(0, empty.Length - sizeof(ulong)), .. content, .. new byte[sizeof(ulong)]];
        // This is 64-bit FNV-1a over signature and content: XOR with each byte, then a
        // multiplication that must be free to wrap. It has to match the hash that SaveFormat
        // checks, or the forged files would be refused before decoding.
        ulong hash = 0xcbf29ce484222325;
        foreach (byte next in bytes.AsSpan(0, bytes.Length - sizeof(ulong))) hash = (hash ^ next) * 0x100000001b3;
        System.Buffers.Binary.BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(bytes.Length - sizeof(ulong)), hash);
        return bytes;
    }

    /// <summary>One launch that stores a balance and gives the one that it found.</summary>
    private int SwapCoins(int coins) => _installation.RunEngine(_ =>
    {
        // Read before the new balance is set. No step follows, so saving is left to the end of the
        // launch; without a save this gives 0.
        int found = Store.GetInt("coins");
        Store.SetInt("coins", coins);
        return found;
    });
}
