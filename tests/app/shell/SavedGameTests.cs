/*
 * Checks that objects under a container can be written to JSON and rebuilt from it, and that the
 * index of saved games stays in step with the game files on disk. The constructor loads a scene
 * with one object that carries both the writer and the reader, so each test begins with nothing
 * saved inside it. The first tests copy templates under that object and compare text or rebuilt
 * objects. The later ones work on the static index, which holds its records in memory: a test that
 * wants the file read again calls unload or load first.
 */
using Index = Anatomo.Shell.Saving.QVSerializationRecordIndex;

namespace Anatomo.Tests.Shell;

public class SavedGameTests : GameTest
{
    /// <summary>
    /// Both gameContainerToSerialize values are the object itself, so copies put under Toys are
    /// what gets written, and rebuilt copies land there too.
    /// </summary>
    const string EmptyContainer = """
        - name: Toys
          components:
            - QVSerializeStateGameObject
            - QVSerializer: { gameContainerToSerialize: . }
            - QVDeserializer: { gameContainerToSerialize: . }
        """;

    /// <summary>
    /// Compared as exact text, so field order and number form matter. The values match the copy
    /// made at (1.5, -2, 0) and turned 90 degrees about Z.
    /// </summary>
    const string BallAt = """{"type":"Quorvel.QVSerializeStateTransform","transform":{"x":1.5,"y":-2,"z":0,"r":90,"sx":1,"sy":1}}""";

    public SavedGameTests() => Load(EmptyContainer);

    /// <summary>
    /// Looked up on each use, so after a second Load this gives the writer of the new scene and not
    /// the old one.
    /// </summary>
    static QVSerializer Writer => Find<QVSerializer>();

    static QVDeserializer Reader => Find<QVDeserializer>();

    /// <summary>
    /// Identifiers in index order. The count is taken when the property is read, so calls that
    /// change the index must come before it.
    /// </summary>
    static IEnumerable<string> Games => Enumerable.Range(0, Index.gameCount).Select(i => Index.fileRecordAtIndex(i)!.serializerIdentifier);

    [Fact]
    public void TheFileHasAFixedForm()
    {
        // Stops just before the value of "objects", because only that value differs between the
        // two checks: null without saved children, an array with one.
        const string Container = """{"states":[{"type":"QVSerializeStateGameObject","gameObject":{"active":true}}],"objects":""";
        Assert.Equal(Container + "null}", Writer.serialize());

        // Shelf has no state component, so it adds neither an entry nor a path step: the ball is
        // still written as plain "Saved Ball".
        var shelf = new SceneObject("Shelf", Writer.Transform);
        Templates.Find("Saved Ball")!.Copy(shelf.Transform, new Vector3(1.5f, -2, 0), Rotations.AboutZ(90));
        Assert.Equal(Container + $$"""[{"states":[{{BallAt}}],"prefab":"Saved Ball"}]}""", Writer.serialize());
    }

    [Fact]
    public void NestedObjectsAndAllKindsOfStateComeBack()
    {
        var ball = Templates.Find("Saved Ball")!.Copy(Writer.Transform);
        ball.Transform.LocalScale = new Vector3(2, 3, 1);
        var hand = ball.Transform.Find("Arm/Hand")!.Owner;
        hand.Add<QVSerializeStateRenderer>().serializeObject!.Material.Color = Color.Red;
        hand.Add<QVSerializeStateRigidbody2d>().serializeRigidbody!.Velocity = new Vector2(4, 5);
        var hat = ball.Transform.Find("Hat")!.Owner;
        hat.Add<QVSerializeStateGameObject>();
        hat.ActiveSelf = true;
        // A ball inside another ball's Arm is recorded by its path, "Arm/Saved Ball", which tells
        // the reader where to put it.
        Templates.Find("Saved Ball")!.Copy(ball.Transform.Find("Arm"), new Vector3(2, 0, 0));
        var saved = Writer.serialize();

        Load(EmptyContainer);
        Assert.True(Reader.deserialize(saved));
        // Equal text proves that nothing was lost after the first save, but a state missing from
        // both texts would go unnoticed. The checks on colour and velocity cover that.
        Assert.Equal(saved, Writer.serialize());
        Assert.Contains("\"prefab\":\"Arm/Saved Ball\"", saved);
        Assert.Equal(Color.Red, Find<Renderer>("Hand").SharedMaterial!.Color);
        Assert.Equal(new Vector2(4, 5), Find<RigidBody>("Hand").Velocity);
    }

    [Fact]
    public void CopiesAreSpreadOverFramesAndBadEntriesSkipped()
    {
        var finished = 0;
        Reader.DeserializerFinished += (_, _) => finished++;
        // Each ball carries one good state and two bad ones. The good one must still be applied,
        // which the 90 degree angle confirms at the end.
        var balls = string.Join(',', Enumerable.Repeat($$"""{"states":[{{BallAt}},{"type":"Unknown"},7],"prefab":"Saved Ball"}""", 5));
        Assert.True(Reader.deserialize($$"""{"objects":[{"prefab":"../Missing"},{},null,{{balls}}]}"""));

        // Five balls arrive two at a time: 2 at once, 4 after one step, 5 after two. The finished
        // event follows one step after the last copy. The three bad entries in front use up no
        // turn, since two balls are there straight away.
        foreach (var (count, done) in new[] { (2, 0), (4, 0), (5, 0), (5, 1) })
        {
            Assert.Equal((count, done), (Reader.Transform.ChildCount, finished));
            Step();
        }
        AssertLogged("Could not load prefab: ../Missing");
        Assert.All(Reader.Transform.Children, ball => AssertNear(90, ball.LocalAngle));
    }

    [Fact]
    public void AnObjectThatWasNeverActiveIsSavedAllTheSame()
    {
        // The object is inactive from the moment it is loaded, so save and restore must work
        // without it ever having been switched on.
        Load("{ active: false, position: [3, 0], components: QVSerializeStateTransform }");
        var state = Find<QVSerializeStateTransform>();
        state.save();
        state.Transform.LocalPosition = Vector3.Zero;
        state.restore();
        Assert.Equal(3f, state.Transform.LocalPosition.X);
    }

    [Fact]
    public void APartialRecordChangesOnlyWhatItNames()
    {
        var state = Make<QVSerializeStateTransform>();
        state.Transform.LocalPosition = new Vector3(7, 8, 9);
        Assert.True(state.shouldUpdate());
        state.save();
        // x is a number and is taken, y is text and is ignored, z is absent. The position goes
        // from (7, 8, 9) to (1, 8, 9). The values kept by save are untouched, so restore brings
        // back all three.
        state.deserialize((JsonObject)Json.Parse("""{"transform":{"x":1,"y":"text"}}""")!);
        Assert.Equal(new Vector3(1, 8, 9), state.Transform.LocalPosition);
        state.restore();
        Assert.Equal(new Vector3(7, 8, 9), state.Transform.LocalPosition);
    }

    /// <summary>
    /// The cases are an empty file, JSON cut off in the middle, and text that is not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""[{"name":"x","gam""")]
    [InlineData("\u0001garbage")]
    public void DamagedFilesAreKeptAsideAndReadAsNothing(string damaged)
    {
        File.WriteAllText(UserFiles.PathOf("game.master"), damaged);
        File.WriteAllText(UserFiles.PathOf("index-.dat"), damaged);

        Assert.False(Reader.loadFromFile("game"));
        Assert.Equal(0, Index.gameCount);
        // Saving after the failed read must not cost the damaged index: its text has to be found
        // in the "unreadable" folder, next to that of the game. Both texts are equal, so the order
        // of the files does not matter.
        Index.save();
        AssertLogged("Could not read");
        Assert.Equal([damaged, damaged], Directory.GetFiles(UserFiles.PathOf("unreadable")).Select(File.ReadAllText));
    }

    [Fact]
    public void TheIndexKeepsItsOrderAndMetaAndDropsLostGames()
    {
        AddGames("a", "b", "c");
        // The order starts as a, b, c. Moving a to the back gives b, c, a, and swapping c with a
        // gives b, a, c, as in the expected text. The empty meta value leaves no pair behind, only
        // an empty list, while c never had meta and gets no key.
        Index.addOrUpdateNameForID("first", "a", Index.kIndexMoveToBack).setMetaInfo("k", "v");
        Index.addOrUpdateNameForID("second", "b", Index.kIndexKeepSame).setMetaInfo("empty", "");
        Index.swapGameIndices("c", "a");
        Index.save();
        Assert.Equal(
            """[{"name":"second","gameId":"b","meta":[]},{"name":"first","gameId":"a","meta":[{"key":"k","value":"v"}]},"""
            + """{"name":"","gameId":"c"}]""",
            File.ReadAllText(UserFiles.PathOf("index-.dat")));

        // Deleting a game leaves the index file as it was, hence false for the first call. The
        // record of b goes only when the index is read again after unload.
        QVSerializer.deleteFile("b");
        Assert.Equal((false, true), (Index.indexFileHasBeenUpdated(false), Index.indexFileHasBeenUpdated(true)));
        Index.unload();
        Assert.Null(Index.copyGame("copy", "b"));
        // copyGame runs while the expected list is built, before Games is read, so the copy is
        // already in the index, at its end.
        Assert.Equal(["a", "c", Index.copyGame("copy", "a")!.serializerIdentifier], Games);
        Assert.Equal("v", Index.fileRecordForID("a")!.getMetaInfo("k"));
    }

    [Fact]
    public void AnIndexWithUnreadableRecordsIsKeptBeforeItIsRewritten()
    {
        // Creates the game file of a, without which its record would be dropped as lost and not
        // for being unreadable.
        AddGames("a");
        // Three entries cannot be read: the meta pair with a null value, the record with a null
        // name, and the bare 7. Record a survives without its meta.
        const string Original = """[{"name":"kept","gameId":"a","meta":[{"key":"k","value":null}]},{"name":null,"gameId":"b"},7]""";
        File.WriteAllText(UserFiles.PathOf("index-.dat"), Original);
        Index.unload();
        Assert.Equal(["a"], Games);
        Index.save();
        // The second round reads the rewritten file, which is now readable, so no further copy may
        // appear in "unreadable".
        Index.unload();
        Index.save();

        Assert.Equal("""[{"name":"kept","gameId":"a"}]""", File.ReadAllText(UserFiles.PathOf("index-.dat")));
        Assert.Equal([Original], Directory.GetFiles(UserFiles.PathOf("unreadable")).Select(File.ReadAllText));
        AssertLogged("Could not read 3 entries of");
    }

    [Fact]
    public void AnIndexRewrittenInPlaceCountsAsUpdated()
    {
        AddGames("a");
        Index.save();
        var path = UserFiles.PathOf("index-.dat");
        // Only the time stamp changes, not the content. A whole minute is well beyond the
        // resolution of file times.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddMinutes(1));
        Assert.True(Index.indexFileHasBeenUpdated(false));
    }

    [Fact]
    public void OneChildsIndexIsNeverUsedForAnother()
    {
        QVUserData.currentUser = "A";
        AddGames("a1", "a2");
        Index.save();

        QVUserData.currentUser = "B";
        // B has no record a1, so the call returns false and must leave A's file alone. If it were
        // deleted, a1 would be missing from the last list.
        Assert.False(Index.removeRecord("a1", cleanUpFiles: true));
        AddGames("b1", "b2");
        Assert.Equal(["b1", "b2"], Games);

        QVUserData.currentUser = "A";
        // Saves straight after the switch, before anything has read A's index. B's records, still
        // in memory, must not be written over it.
        Index.save();
        QVUserData.currentUser = "C";
        Index.removeAllRecords(cleanUpFiles: true);
        QVUserData.currentUser = "A";
        Assert.Equal(["a1", "a2"], Games);
    }

    [Fact]
    public void IdentifiersCannotLeadOutOfTheFolder()
    {
        var outside = UserFiles.PathOf("inner/secret");
        UserFiles.TryWriteText(outside + ".master", "{}");
        // Four spellings of a place below the folder: a path from PathOf, a plain subfolder, one
        // with dot-dot, and one with a backslash. None may be listed, written, copied or deleted.
        foreach (var id in new[] { outside, "inner/secret", "inner/../inner/secret", "inner\\secret" })
        {
            Index.WriteIndex(Json.Write(new JsonArray(new JsonObject { ["name"] = "", ["gameId"] = id })));
            Index.load();
            Assert.Empty(Games);
            Assert.Null(QVSerializer.saveToFile("overwritten", id));
            Assert.Null(Index.copyGame("copy", id));
            Index.addGame("", id, 0);
            Index.removeAllRecords(cleanUpFiles: true);
        }
        QVUserData.currentUser = "x/../inner/user";
        Index.save();
        QVDeserializer.destroyAllUserFiles();

        // One file with its first content must be left in the whole tree: had a call written
        // elsewhere there would be more, and had one deleted or overwritten the secret this would
        // differ.
        Assert.Equal(["{}"], Directory.GetFiles(UserFiles.Root, "*", SearchOption.AllDirectories).Select(File.ReadAllText));
        AssertLogged("Refusing an identifier");
    }

    /// <summary>
    /// Writes the game file before the record, since the index drops records without a file when it
    /// is read. Moving each to the back keeps the order of the arguments.
    /// </summary>
    static void AddGames(params string[] ids)
    {
        foreach (var id in ids)
        {
            QVSerializer.saveToFile("{}", id);
            Index.addGame("", id, Index.kIndexMoveToBack);
        }
    }
}
