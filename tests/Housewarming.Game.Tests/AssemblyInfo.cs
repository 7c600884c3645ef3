// Test classes run in parallel: every world keeps its own single instances. The clock shooter's board keeps
// its level, mode and events in statics as the game always has, so the classes that build it share one
// collection (ClockBoardCollection) and run one after another.
