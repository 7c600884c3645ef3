// Game singletons (the ad service, later the home game's managers) are static and shared by every test.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
