// The classes marked [StartsFirst] begin before the others, so that none of them ends the run alone.
[assembly: TestCollectionOrderer("Pellory.Testing.LongestFirst", "Pellory.Testing")]
