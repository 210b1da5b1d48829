#!/usr/bin/env bash
# tools/played-methods.sh: writes desktop/PlayedMethods.txt anew, the methods of the native program that a whole bench
# runs, which the next native build lays out together at the head of its code (desktop/NativeProgram.props).
#
# Which pages of a program a process touched cannot be read from the process itself: the system maps a file's pages
# in blocks, and every cached page of a block with them. So the bench runs from a copy of itself on a small disk of
# its own that reads nothing ahead, with none of the copy cached: each page that play touches is then read alone, and
# the pages cached at the end are those touched. A method is listed when a page it lies on was touched. Needs root
# (the disk is a loop device) and takes a whole bench's time.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
cd "$root"
source tools/setup.sh

if ((EUID != 0)); then
    say "Run as root: the bench runs from a loop device of its own."
    exit 1
fi

build_tools
bake
build_game
build_bench

scratch=$(mktemp -d)
bench=artifacts/bench/Pellory.Bench
device=
cleanup() {
    umount "$bench" 2>/dev/null || true
    umount "$scratch/disk" 2>/dev/null || true
    [[ -n $device ]] && losetup -d "$device"
    rm -rf "$scratch"
}
trap cleanup EXIT

# Lists the cached pages of a file, by number, one a line.
cat >"$scratch/cached.c" <<'EOF'
#include <fcntl.h>
#include <stdio.h>
#include <stdlib.h>
#include <sys/mman.h>
#include <sys/stat.h>
#include <unistd.h>

int main(int argc, char **argv) {
    int file = open(argv[1], O_RDONLY);
    struct stat status;
    if (file < 0 || fstat(file, &status) != 0) return 1;
    long page = sysconf(_SC_PAGESIZE), pages = (status.st_size + page - 1) / page;
    void *start = mmap(NULL, status.st_size, PROT_READ, MAP_SHARED, file, 0);
    unsigned char *cached = malloc(pages);
    if (start == MAP_FAILED || mincore(start, status.st_size, cached) != 0) return 1;
    for (long i = 0; i < pages; i++)
        if (cached[i] & 1) printf("%ld\n", i);
    return 0;
}
EOF
gcc -O2 -o "$scratch/cached" "$scratch/cached.c"

truncate -s 256M "$scratch/disk.img"
mkfs.ext2 -q -F "$scratch/disk.img"
device=$(losetup -f --show "$scratch/disk.img")
echo 0 >"/sys/block/$(basename "$device")/queue/read_ahead_kb"
mkdir "$scratch/disk"
mount "$device" "$scratch/disk"
cp "$bench" "$scratch/disk/bench"
umount "$scratch/disk"
mount "$device" "$scratch/disk"

mount --bind "$scratch/disk/bench" "$bench"
say "A whole bench, to see what it runs (its figures mean nothing: every page is read from the disk alone)."
"$bench" >/dev/null
umount "$bench"
"$scratch/cached" "$scratch/disk/bench" >"$scratch/touched"

# The symbols of the managed code and its unboxing stubs, by address; in the code's segment a file's offset is the
# address less the segment's difference between the two.
read -r offset address < <(readelf -lW "$bench" | awk '$1 == "LOAD" && $7 == "R" && $8 == "E" { print $2, $3 }')
nm -t d -S -n --defined-only "$bench.dbg" | awk -v shift=$((offset - address)) -v page=4096 '
    NR == FNR { touched[$1] = 1; next }
    $NF == "__start___managedcode" { inside = 1 }
    $NF == "__stop___unbox" { inside = 0 }
    inside && NF == 4 && ($3 == "t" || $3 == "T") && $2 > 0 {
        for (p = int(($1 + shift) / page); p <= int(($1 + shift + $2 - 1) / page); p++)
            if (p in touched) { print $4; break }
    }' "$scratch/touched" - >desktop/PlayedMethods.txt
say "desktop/PlayedMethods.txt: $(wc -l <desktop/PlayedMethods.txt) methods."
