namespace Grillhouse.Desktop.Tests;

/// <summary>The tests that share the one window; they run one at a time, after the others.</summary>
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>;
