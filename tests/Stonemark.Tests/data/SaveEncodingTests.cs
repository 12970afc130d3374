/*
 * Checks the binary form of saves from the formatter's bytes to a live load. SaveFormatOracle
 * supplies reference streams, which must be read into the right record types and written back
 * unchanged, directly and by way of the game's model. Further tests feed in wrong types, empty
 * input and a bad key, and the last one loads thousands of randomly damaged files under a limit on
 * allocated memory. The DataGame made in the field initialiser sets up the game around the tests
 * and is disposed after each, since xUnit builds a new instance per test.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Stonemark.Tests;

public sealed class SaveEncodingTests : IDisposable
{
    private readonly DataGame game = DataGame.Create();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, typeof(GameData))]
    [InlineData(1, typeof(GameData01_DTO))]
    [InlineData(2, typeof(GameData02_DTO))]
    [InlineData(3, typeof(GameData03_DTO))]
    public void Every_version_reads_the_formatters_stream_and_writes_the_same_bytes(int version, Type type)
    {
        var sample = SaveFormatOracle.Sample(version);
        var stream = SaveFormatOracle.Write(sample);

        // Both spellings of the same record, with type information throughout or only where
        // needed, must be readable, and below both must be written back as the fully typed stream.
        var record = JsonBinaryConverter.BinaryToObject<object>(stream);
        var untyped = JsonBinaryConverter.BinaryToObject<object>(SaveFormatOracle.Write(sample, withTypes: false));

        Assert.IsType(type, record);
        // The oracle keeps its values in public fields, which the serializer leaves out unless
        // IncludeFields is set.
        var values = JsonSerializer.SerializeToNode(sample, new JsonSerializerOptions { IncludeFields = true });
        Assert.True(JsonNode.DeepEquals(values, JsonNode.Parse(JsonBinaryConverter.ObjectToJson(record))));
        Assert.Equal(stream, JsonBinaryConverter.ObjectToBinary(record));
        Assert.Equal(stream, JsonBinaryConverter.ObjectToBinary(untyped));
    }

    [Fact]
    public void No_value_is_lost_on_the_way_through_the_model()
    {
        // ReadData is given a plain stream here while WriteData returns an encrypted one, so the
        // result is decrypted before the bytes are compared.
        var stream = SaveFormatOracle.Write(SaveFormatOracle.Sample(3));
        var read = new GameData03_DTO();
        read.ReadData(stream);

        var written = new GameData03_DTO();
        written.BuildFromGameDataModel(read.BuildGameDataModel());

        Assert.Equal(stream, BinaryDataEncryptor.Decrypt(written.WriteData()));
    }

    [Fact]
    public void The_reader_creates_only_save_records_of_the_version_asked_for()
    {
        var stream = Encoding.Latin1.GetString(JsonBinaryConverter.ObjectToBinary(new GameData()));
        var hostile = Encoding.Latin1.GetBytes(stream.Replace("\u0012Stonemark.GameData", "\u0012Stonemark.Settings"));

        Assert.Throws<InvalidDataException>(() => JsonBinaryConverter.BinaryToObject<object>(hostile));
        Assert.Throws<InvalidDataException>(() => GameDataExtensions.BinaryToGameDataData<GameData>([]));
        Assert.Contains("BinaryToGameDataData Attempting to deserialize an empty stream", game.Logged);
        Assert.Throws<InvalidCastException>(() => GameDataExtensions.BinaryToGameDataVersion(Encoding.Latin1.GetBytes(stream)));
        // A readable record of another version is a failed cast, not invalid data; the two
        // exceptions tell a wrong version from a broken stream.
        var older = JsonBinaryConverter.ObjectToBinary(new GameData02_DTO());
        Assert.Throws<InvalidCastException>(() => new GameData03_DTO().ReadData(older));
    }

    [Fact]
    public void The_cipher_pads_passes_plain_streams_through_and_never_hands_back_plain_bytes()
    {
        var block = new byte[16];

        // A full 16-byte block grows to 32 because padding is added even when the input already
        // fills its blocks. The 15 bytes further down cannot be whole blocks and come back as they
        // were.
        Assert.Equal(32, BinaryDataEncryptor.Encrypt(block).Length);
        Assert.Equal(block, BinaryDataEncryptor.Decrypt(BinaryDataEncryptor.Encrypt(block)));
        Assert.Equal(block[..15], BinaryDataEncryptor.Decrypt(block[..15]));

        // With a key of three bytes, Encrypt has to throw; returning the block unencrypted would
        // let a plain save reach the disk.
        BuildSettings.Current = BuildSettings.Current with { Save = BuildSettings.Current.Save with { Key = [1, 2, 3] } };
        Assert.ThrowsAny<Exception>(() => BinaryDataEncryptor.Encrypt(block));
    }

    [Fact]
    public void Damaged_files_never_crash_the_load_or_make_it_allocate_without_bound()
    {
        const int MaxBytesPerLoad = 1 << 20;
        game.Load();
        // The fixed seed repeats the same damage on each run, so a failing round can be
        // reproduced.
        var random = new Random(7);
        var streams = Enumerable.Range(0, 4)
            .Select(SaveFormatOracle.Sample).Select(save => SaveFormatOracle.Write(save)).ToArray();

        for (var round = 0; round < 5000; round++)
        {
            // Clears what the previous round saved or moved aside, so that a round depends on its
            // three planted files alone.
            game.Files.List().ToList().ForEach(game.Files.Delete);
            foreach (var name in new[] { SaveFiles.gameDataDataPath, SaveFiles.gameDataVersionPath, SaveFiles.gameDataPath })
            {
                var stream = streams[random.Next(streams.Length)];
                // About one file in four is damaged after encryption, which tests the cipher. The
                // rest are damaged first, so that the faults get past decryption and reach the
                // reader.
                game.Files[name] = random.Next(4) == 0
                    ? Damage(BinaryDataEncryptor.Encrypt(stream), random)
                    : BinaryDataEncryptor.Encrypt(Damage(stream, random));
            }

            // This counter covers the current thread only and does not fall when garbage is
            // collected, so the difference is what the load allocated here.
            var before = GC.GetAllocatedBytesForCurrentThread();
            GameManager.Data.LoadGameData();

            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, MaxBytesPerLoad);
            Assert.NotNull(GameDataStore.GetUserAscensionData());
            Assert.NotNull(GameDataStore.GetOpponentAscensionData());
            GameManager.Data.SaveGameData();
        }
    }

    private static byte[] Damage(byte[] good, Random random)
    {
        byte[] bytes = [.. good];
        // Leaves room for a whole int at the chosen place; the input must therefore have at least
        // four bytes.
        var at = random.Next(bytes.Length - sizeof(int));
        switch (random.Next(4))
        {
            case 0:
                return bytes[..at];
            case 1:
                bytes[at] ^= (byte)(1 << random.Next(8));
                break;
            case 2:
                // Overwrites four bytes with an extreme number, as a damaged length would be. 1 <<
                // 27 is 134,217,728: positive, so a check for negative lengths alone would let it
                // through.
                BitConverter.TryWriteBytes(bytes.AsSpan(at), random.GetItems([int.MaxValue, int.MinValue, -1, 1 << 27], 1)[0]);
                break;
            default:
                // The product is either 0 or at, so the noise replaces the whole array or just its
                // tail.
                random.NextBytes(bytes.AsSpan(random.Next(2) * at));
                break;
        }

        return bytes;
    }
}
