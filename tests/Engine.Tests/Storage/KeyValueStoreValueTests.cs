using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.Engine.Tests.Storage;

public class KeyValueStoreValueTests
{
    // Guards against a getter of another type reading through a stored value instead of answering its default.
    [Theory]
    [InlineData(StoreValueKind.Int)]
    [InlineData(StoreValueKind.Float)]
    [InlineData(StoreValueKind.String)]
    public void Value_reads_back_only_through_its_own_type(StoreValueKind kind)
    {
        using var store = KeyValueStore.InMemory();

        Set(store, "GameName.Value", kind);

        Assert.True(store.HasKey("GameName.Value"));
        Assert.Equal(kind == StoreValueKind.Int ? 42 : -7, store.GetInt("GameName.Value", -7));
        Assert.Equal(kind == StoreValueKind.Float ? 0.8f : -7f, store.GetFloat("GameName.Value", -7f));
        Assert.Equal(kind == StoreValueKind.String ? "forty-two" : "none", store.GetString("GameName.Value", "none"));
    }

    // Guards against a set of a new type leaving the old typed value readable beside it.
    [Theory]
    [InlineData(StoreValueKind.Int, StoreValueKind.Float)]
    [InlineData(StoreValueKind.Float, StoreValueKind.String)]
    [InlineData(StoreValueKind.String, StoreValueKind.Int)]
    public void Set_of_another_type_replaces_the_value(StoreValueKind first, StoreValueKind second)
    {
        using var store = KeyValueStore.InMemory();

        Set(store, "k", first);
        Set(store, "k", second);

        var entry = Assert.Single(store.Entries);
        Assert.Equal((second, SetText(second)), (entry.Kind, entry.ValueText));
    }

    // Guards against absent keys answering something other than the caller's default, or keys matching in any case.
    [Fact]
    public void Absent_and_differently_cased_keys_give_defaults()
    {
        using var store = KeyValueStore.InMemory();
        store.SetInt("MS", 3);

        Assert.False(store.HasKey("ms"));
        Assert.Equal(0, store.GetInt("ms"));
        Assert.Equal(5, store.GetInt("absent", 5));
        Assert.Equal(0f, store.GetFloat("absent"));
        Assert.Equal(1.5f, store.GetFloat("absent", 1.5f));
        Assert.Equal("", store.GetString("absent"));
        Assert.Equal("x", store.GetString("absent", "x"));
    }

    // Guards against DeleteKey removing more than its key, and DeleteAll leaving entries behind.
    [Fact]
    public void Delete_removes_one_key_and_delete_all_removes_every_key()
    {
        using var store = KeyValueStore.InMemory();
        store.SetInt("MS", 3);
        store.SetFloat("GameName.Volume", 0.5f);
        store.SetString("Name", "x");

        store.DeleteKey("MS");
        store.DeleteKey("never set");

        Assert.False(store.HasKey("MS"));
        Assert.Equal(["GameName.Volume", "Name"], store.Keys.Order(StringComparer.Ordinal));

        store.DeleteAll();

        Assert.Empty(store.Keys);
        Assert.Empty(store.Entries);
    }

    // Guards against a dump that loses the type of an entry or prints floats that do not read back.
    [Fact]
    public void Entries_list_every_value_with_its_type_in_key_order()
    {
        using var store = KeyValueStore.InMemory();
        store.SetString("b", "text");
        store.SetFloat("a", 1f / 3f);
        store.SetInt("C", -4);

        var dump = store.Entries.Select(e => e.ToString()).ToArray();

        Assert.Equal(["C (Int) = -4", "a (Float) = 0.33333334", "b (String) = text"], dump);
    }

    // Guards against writes after quitting being accepted and then silently never saved.
    [Fact]
    public void Writes_after_dispose_are_refused()
    {
        var store = KeyValueStore.InMemory();
        store.Dispose();

        Assert.Throws<ObjectDisposedException>(() => store.SetInt("MS", 1));
        Assert.Throws<ObjectDisposedException>(store.Commit);
        Assert.Throws<ObjectDisposedException>(() => store.Flush());
    }

    private static string SetText(StoreValueKind kind) => kind switch
    {
        StoreValueKind.Int => "42",
        StoreValueKind.Float => "0.8",
        _ => "forty-two",
    };

    private static void Set(KeyValueStore store, string key, StoreValueKind kind)
    {
        switch (kind)
        {
            case StoreValueKind.Int:
                store.SetInt(key, 42);
                break;
            case StoreValueKind.Float:
                store.SetFloat(key, 0.8f);
                break;
            default:
                store.SetString(key, "forty-two");
                break;
        }
    }
}
