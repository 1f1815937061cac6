using Kelzo.Types;

namespace Kelzo.Tests.Foundation;

public class StoredTypeTests
{
    [Fact]
    public void A_member_is_found_by_its_name_before_anything_has_touched_its_class()
    {
        Assert.True(TypeSafeEnum.TryGetCastedValue<eGait>("SLIDE", out var slide));
        Assert.Same(eGait.SLIDE, slide);
        Assert.Equal("RUN", (string)eGait.DASH);
        Assert.Equal(["RUN", "SLIDE"], slide.Values.Select(member => member.Value));
        Assert.Throws<InvalidCastException>(() => TypeSafeEnum.CastedImplicitOperator<eGait>("FLY"));
    }

    [Fact]
    public void A_copy_keeps_members_remaps_entries_and_falls_back_to_stored_lists()
    {
        var template = SceneObject.Asleep("Template");
        var original = template.Add(
            new Tables
            {
                Gait = eGait.RUN,
                Parts = new() { ["hat"] = template.Child("Hat") },
            }
        );
        original.Stored.Store(["a"], [1]);
        original.Stored.Add("run time", 2);

        var copy = original.Instantiate();

        Assert.Same(eGait.RUN, copy.Gait);
        Assert.Same(copy.Transform, copy.Parts["hat"].Transform.Parent);
        Assert.Equal(["a"], copy.Stored.Keys);
    }

    [Fact]
    public void Repeated_stored_keys_fail_are_dropped_or_are_renamed_by_the_kind_of_dictionary()
    {
        Assert.Throws<ArgumentException>(() => new SerializableDictionary<string, int>().Store(["a", "a"], [1, 2]));

        List<StringSceneObjectPair> Records() => [new() { Key = "door" }, new() { Key = "door" }, new() { Key = "" }];
        var dropping = new EditableSerializableDictionary<string, SceneObject?, StringSceneObjectPair>
        {
            KeyValuePairList = Records(),
        };
        dropping.AfterLoad();
        dropping.BeforeSave();
        Assert.Equal(["door", ""], dropping.KeyValuePairList.Select(pair => pair.Key));

        var renaming = new StringSceneObjectDictionary { KeyValuePairList = Records() };
        renaming.AfterLoad();
        Assert.Equal(["door", "door1", "2"], renaming.Keys);
    }

    [Fact]
    public void A_bounded_queue_drops_its_oldest()
    {
        var queue = new FixedSizedQueue<int>([1, 2, 3]);
        queue.Enqueue(4);
        Assert.Equal([2, 3, 4], queue);
        queue.Limit = 1;
        Assert.Equal([4], queue);
    }

    private sealed class eGait : TypeSafeEnum
    {
        public static readonly eGait RUN = new();
        public static readonly eGait SLIDE = new();
        public static readonly eGait DASH = RUN;
    }

    private sealed class Tables : Component
    {
        public eGait? Gait;
        public SerializableDictionary<string, SceneObject> Parts = [];
        public SerializableDictionary<string, int> Stored = [];
    }
}
