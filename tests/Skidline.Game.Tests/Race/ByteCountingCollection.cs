namespace Skidline.Game.Tests.Race;

/// <summary>
/// Tests that count the bytes a run allocates on its thread run on their own. Beside other
/// tests they were seen to count about 8 KB more (one allocation chunk) now and then: the
/// collections the other tests' garbage sets off land in the middle of the count.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ByteCountingCollection
{
    public const string Name = "byte counting";
}
