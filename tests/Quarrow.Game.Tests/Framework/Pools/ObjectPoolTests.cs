/*
 * Tests the two object pools: ObjectPool, which keeps idle objects and templates by name, and
 * SimpleObjectPool, which has one template per type. Both are used through static methods, so
 * their state is shared by whoever uses the same type argument, yet it belongs to the current
 * TestRun. The constructor registers Make under "A"; tests then pop, push and pop again, and tell
 * reuse from a new copy by reference or by the made counter.
 */
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Pools;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Pools;

public class ObjectPoolTests : IDisposable
{
    private readonly TestRun run = new();
    /// <summary>
    /// Goes up with each run of the factory, so a reused object leaves it unchanged.
    /// </summary>
    private int made;

    public ObjectPoolTests() => ObjectPool<Piece>.AddObjectPrefab("A", Make);

    public void Dispose() => run.Dispose();

    [Fact]
    public void An_object_given_back_under_a_name_comes_back_only_under_that_name_and_active()
    {
        ObjectPool<Piece>.AddObjectPrefab("B", Make);
        var piece = ObjectPool<Piece>.PopObject("A")!;
        ObjectPool<Piece>.PushObject("A", piece);
        Assert.False(piece.Node.ActiveSelf);

        // An idle piece is waiting under "A", but asking for "B" has to build another. That makes
        // two in all, as the second pop from "A" builds none.
        Assert.NotSame(piece, ObjectPool<Piece>.PopObject("B"));
        var again = ObjectPool<Piece>.PopObject("A");

        Assert.Same(piece, again);
        Assert.True(piece.Node.ActiveSelf);
        Assert.Equal(2, made);
    }

    [Fact]
    public void An_object_given_back_twice_is_kept_once()
    {
        var piece = ObjectPool<Piece>.PopObject("A")!;
        ObjectPool<Piece>.PushObject("A", piece);
        ObjectPool<Piece>.PushObject("A", piece);

        Assert.Same(piece, ObjectPool<Piece>.PopObject("A"));
        // Had the double push been stored twice, this pop would give the same piece to a second
        // holder.
        Assert.NotSame(piece, ObjectPool<Piece>.PopObject("A"));
    }

    [Fact]
    public void Destroyed_idle_objects_are_skipped_and_a_name_without_a_template_gives_nothing()
    {
        var piece = ObjectPool<Piece>.PopObject("A")!;
        ObjectPool<Piece>.PushObject("A", piece);
        // The pool still holds the piece when its node is destroyed, so the next pop has to pass
        // over it and build a new one.
        piece.Node.Destroy();
        ObjectPool<Piece>.PushObject("Nameless", null);

        Assert.NotSame(piece, ObjectPool<Piece>.PopObject("A"));
        Assert.False(ObjectPool<Piece>.TryPopObject("Nameless", out _));
    }

    [Fact]
    public void The_first_template_of_a_name_wins_even_a_missing_one_and_a_thorough_clear_forgets_them()
    {
        // This template throws when used, so a successful pop below shows that the first one was
        // kept.
        ObjectPool<Piece>.AddObjectPrefab("A", () => throw new InvalidOperationException("second template"));
        // A resource that cannot be found still claims its name. The template added afterwards is
        // ignored, and popping gives null.
        ObjectPool<Piece>.AddObjectPrefabFromResource("Missing", "No/Such/Template");
        ObjectPool<Piece>.AddObjectPrefab("Missing", Make);

        Assert.NotNull(ObjectPool<Piece>.PopObject("A"));
        Assert.Null(ObjectPool<Piece>.PopObject("Missing"));

        // Clear is an instance method but acts on the static state, so a fresh pool object empties
        // what the static calls have filled.
        new ObjectPool<Piece>().Clear(isThorough: true);
        Assert.False(ObjectPool<Piece>.HasObjectPrefab("A"));
        Assert.Null(ObjectPool<Piece>.PopObject("A"));
    }

    [Fact]
    public void A_new_copy_goes_to_the_scene_root_and_a_reused_one_stays_where_it_was()
    {
        var holder = new Node("holder");
        holder.SetParent(run.App.Stage.Root);
        var piece = ObjectPool<Piece>.PopObject("A", holder)!;
        Assert.Same(holder, piece.Node.Parent);
        ObjectPool<Piece>.PushObject("A", piece);

        // No parent is given, so the reused piece stays under holder. The pool is then empty, and
        // the next pop builds a copy that goes to the stage root.
        Assert.Same(holder, ObjectPool<Piece>.PopObject("A")!.Node.Parent);
        Assert.Same(run.App.Stage.Root, ObjectPool<Piece>.PopObject("A")!.Node.Parent);
    }

    [Fact]
    public void The_single_pool_keeps_its_last_real_template_and_leaves_a_second_give_back_alone()
    {
        SimpleObjectPool<Piece>.AddObjectPrefab(Make);
        // A null template does not replace the one already set, so the pop below still uses Make.
        SimpleObjectPool<Piece>.AddObjectPrefab(null);
        var piece = SimpleObjectPool<Piece>.PopObject()!;
        SimpleObjectPool<Piece>.PushObject(piece);
        // Switched on while it lies idle in the pool, so that a second push that went through
        // would show by switching it off again.
        piece.Node.SetActive(true);
        SimpleObjectPool<Piece>.PushObject(piece);

        Assert.True(piece.Node.ActiveSelf);
        Assert.Same(piece, SimpleObjectPool<Piece>.PopObject());
        Assert.NotSame(piece, SimpleObjectPool<Piece>.PopObject());
    }

    [Fact]
    public void Pools_belong_to_their_run()
    {
        ObjectPool<Piece>.PopObject("A");

        // Starting another run gives the pools a fresh state: the template registered under the
        // first run is not visible here.
        using var other = new TestRun();
        Assert.False(ObjectPool<Piece>.HasObjectPrefab("A"));
    }

    private Piece Make()
    {
        made++;
        return new Node("piece").AddComponent(new Piece());
    }

    private sealed class Piece : Component;
}
