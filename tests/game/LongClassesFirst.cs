[assembly: TestCollectionOrderer("Tumblix.Testing.LongClassesFirst", "Tumblix.Testing")]
