Console.WriteLine("iconbaker");
